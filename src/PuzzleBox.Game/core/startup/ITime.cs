namespace PuzzleBox.Game.core;

/// <summary>A manager that takes the system's tick.</summary>
public interface ITime
{
    /// <summary>Milliseconds since the previous tick, a multiple of 16 (0 on a short frame).</summary>
    void OnUpdate(int tick);
}
