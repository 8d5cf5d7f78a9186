using System.Text.RegularExpressions;

namespace PuzzleBox.Toolkit.Art;

/// <summary>One registered painter: for an item name, or for every name a pattern matches.</summary>
public sealed class ArtEntry(string package, string? item, Regex? pattern, float width, float height, ArtPainter painter)
{
    public string Package { get; } = package;

    /// <summary>The exact item name, or null for a pattern entry.</summary>
    public string? Item { get; } = item;

    public Regex? Pattern { get; } = pattern;

    public float Width { get; } = width;

    public float Height { get; } = height;

    public ArtPainter Painter { get; } = painter;
}
