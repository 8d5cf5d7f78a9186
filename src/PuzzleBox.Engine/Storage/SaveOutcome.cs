namespace PuzzleBox.Engine.Storage;

/// <summary>How one write of the store ended: <see cref="FailureKind"/> is null when it was saved.</summary>
internal readonly record struct SaveOutcome(string Path, string? FailureKind, string Message);
