namespace PuzzleBox.Engine.Logging;

/// <summary>Severity of a log entry, in the order the log listeners receive them.</summary>
public enum LogType
{
    Log,
    Warning,
    Error,
    Assert,
    Exception,
}
