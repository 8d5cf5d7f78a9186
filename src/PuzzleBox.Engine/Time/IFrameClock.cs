namespace PuzzleBox.Engine.Time;

/// <summary>A clock the frame loop moves forward once at the start of every frame.</summary>
public interface IFrameClock : IClock
{
    /// <summary>Starts a frame: advances <see cref="IClock.Time"/>, sets <see cref="IClock.DeltaTime"/> and counts the frame.</summary>
    void BeginFrame();
}
