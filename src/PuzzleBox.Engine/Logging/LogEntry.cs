/*
 * Holds one log call as a value, which LogRecorder stores and filters through IsProblem.
 */
namespace PuzzleBox.Engine.Logging;

/// <summary>One entry of the <see cref="Log"/>.</summary>
public sealed record LogEntry(LogType Type, string Message, string StackTrace)
{
    public bool IsProblem => Type is LogType.Error or LogType.Assert or LogType.Exception;

    /// <summary>
    /// A null or empty stack trace adds no line break.
    /// </summary>
    public override string ToString() => string.IsNullOrEmpty(StackTrace)
        ? $"[{Type}] {Message}"
        : $"[{Type}] {Message}{Environment.NewLine}{StackTrace}";
}
