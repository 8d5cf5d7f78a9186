using PuzzleBox.Engine.Rendering;
using SkiaSharp;

namespace PuzzleBox.Toolkit.Text;

/// <summary>
/// Shaped glyphs of one face, size and direction, in visual order (left to right on screen).
/// Positions are relative to the run's left edge and the line's baseline, in design units.
/// </summary>
public sealed class GlyphRun(
    int start,
    int length,
    FontFace face,
    float size,
    bool rightToLeft,
    ushort[] glyphs,
    SKPoint[] positions,
    float[] advances,
    int[] clusters,
    ColorF?[] colors,
    float width)
{
    /// <summary>Index in the plain text of the first character the run draws.</summary>
    public int Start { get; } = start;

    /// <summary>Number of characters (UTF-16 units) the run draws.</summary>
    public int Length { get; } = length;

    public FontFace Face { get; } = face;

    public float Size { get; } = size;

    public bool RightToLeft { get; } = rightToLeft;

    public ushort[] Glyphs { get; } = glyphs;

    public SKPoint[] Positions { get; } = positions;

    /// <summary>Per glyph, how far it moves the pen.</summary>
    public float[] Advances { get; } = advances;

    /// <summary>Per glyph, the index in the plain text of the first character it draws.</summary>
    public int[] Clusters { get; } = clusters;

    /// <summary>Per glyph, the markup colour, or null for the style's colour.</summary>
    public ColorF?[] Colors { get; } = colors;

    public float Width { get; } = width;

    /// <summary>Offset of the run from the left edge of its line.</summary>
    public float X { get; internal set; }
}
