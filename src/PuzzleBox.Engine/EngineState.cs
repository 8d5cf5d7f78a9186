using PuzzleBox.Engine.Logging;

namespace PuzzleBox.Engine;

/// <summary>The engine's process-wide state.</summary>
public static class EngineState
{
    /// <summary>Forgets the platform services and every log listener; the first step of booting.</summary>
    public static void Reset()
    {
        Platform.Reset();
        Log.Reset();
    }
}
