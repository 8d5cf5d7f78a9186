namespace PuzzleBox.Engine.Storage;

/// <summary>A copy of a store's two maps, taken on the main thread and read by whoever writes it.</summary>
public sealed record PreferenceSnapshot(IReadOnlyDictionary<string, int> Ints, IReadOnlyDictionary<string, string> Strings);
