namespace PuzzleBox.Engine.Input;

/// <summary>Where input comes from (the window, or a test script); the frame loop asks it once per frame.</summary>
public interface IInputProvider
{
    /// <summary>Adds everything that happened since the last call to <paramref name="state"/>.</summary>
    void Gather(InputState state);
}
