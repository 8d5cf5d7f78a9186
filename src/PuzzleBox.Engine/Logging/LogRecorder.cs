namespace PuzzleBox.Engine.Logging;

/// <summary>Keeps every log entry in memory, for tests and diagnostics.</summary>
public sealed class LogRecorder
{
    private readonly List<LogEntry> _entries = [];

    public LogRecorder() => Listener = (type, message, stackTrace) => _entries.Add(new LogEntry(type, message, stackTrace));

    /// <summary>The listener to add to the <see cref="Log"/>.</summary>
    public LogListener Listener { get; }

    public IReadOnlyList<LogEntry> Entries => _entries;

    /// <summary>Errors, failed asserts and exceptions.</summary>
    public IEnumerable<LogEntry> Problems => _entries.Where(e => e.IsProblem);

    public bool Contains(LogType type, string fragment) =>
        _entries.Exists(e => e.Type == type && e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => _entries.Clear();
}
