namespace PuzzleBox.Engine.Logging;

/// <summary>Receives every entry written to the <see cref="Log"/>.</summary>
public delegate void LogListener(LogType type, string message, string stackTrace);
