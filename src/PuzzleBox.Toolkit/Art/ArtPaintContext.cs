using System.Globalization;

namespace PuzzleBox.Toolkit.Art;

/// <summary>What a painter is asked to paint: which item, the values its name pattern captured, and the box.</summary>
public sealed class ArtPaintContext(
    string package,
    string item,
    IReadOnlyDictionary<string, string> captures,
    float width,
    float height,
    float naturalWidth,
    float naturalHeight,
    float pixelScale)
{
    public string Package { get; } = package;

    public string Item { get; } = item;

    /// <summary>Values of the pattern's placeholders by name ("set" and "value" for "{set}sanzi{value}").</summary>
    public IReadOnlyDictionary<string, string> Captures { get; } = captures;

    /// <summary>Box to paint, in design units.</summary>
    public float Width { get; } = width;

    public float Height { get; } = height;

    /// <summary>The item's registered size; the box may be larger or smaller.</summary>
    public float NaturalWidth { get; } = naturalWidth;

    public float NaturalHeight { get; } = naturalHeight;

    /// <summary>Physical pixels per design unit (for hairlines that must stay one pixel wide).</summary>
    public float PixelScale { get; } = pixelScale;

    /// <summary>Box size over natural size (the smaller of the two axes), for strokes and radii that scale with the picture.</summary>
    public float Scale => Math.Min(Width / Math.Max(NaturalWidth, 1e-3f), Height / Math.Max(NaturalHeight, 1e-3f));

    /// <summary>A captured value, or <paramref name="fallback"/> when the pattern has no such placeholder.</summary>
    public string Capture(string name, string fallback = "") => Captures.GetValueOrDefault(name, fallback);

    /// <summary>A captured value read as an integer, or <paramref name="fallback"/>.</summary>
    public int CaptureInt(string name, int fallback = 0) =>
        int.TryParse(Capture(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;
}
