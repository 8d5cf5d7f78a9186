using PuzzleBox.Engine.Logging;

namespace PuzzleBox.App.Snapshots;

/// <summary>
/// What one headless run rendered: the pictures, the items drawn as placeholder tiles because nobody
/// paints them ("ui://Package/Item") and the errors, failed asserts and exceptions it logged.
/// </summary>
public sealed record SnapshotRun<T>(IReadOnlyList<T> Shots, IReadOnlyList<string> Missing, IReadOnlyList<LogEntry> Problems);
