namespace PuzzleBox.Toolkit.Art;

/// <summary>The entry that paints an item, with the values its pattern captured.</summary>
public sealed record ArtMatch(ArtEntry Entry, IReadOnlyDictionary<string, string> Captures);
