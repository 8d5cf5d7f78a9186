namespace PuzzleBox.Toolkit.Text;

/// <summary>One laid-out line: its runs in visual order and its vertical metrics, in design units.</summary>
public sealed class TextLine(IReadOnlyList<GlyphRun> runs, float width, float top, float ascent, float descent, bool rightToLeft)
{
    public IReadOnlyList<GlyphRun> Runs { get; } = runs;

    /// <summary>Width of the glyphs, trailing spaces not counted.</summary>
    public float Width { get; } = width;

    /// <summary>Distance from the top of the layout to the top of the line.</summary>
    public float Top { get; } = top;

    public float Ascent { get; } = ascent;

    public float Descent { get; } = descent;

    public float Baseline => Top + Ascent;

    /// <summary>The line's paragraph begins with right-to-left text, so "left" alignment means the right edge.</summary>
    public bool RightToLeft { get; } = rightToLeft;

    /// <summary>The line's left edge inside a box of the given width.</summary>
    public float OffsetIn(float boxWidth, TextAlign align)
    {
        var effective = (align, RightToLeft) switch
        {
            (TextAlign.Left, true) => TextAlign.Right,
            (TextAlign.Right, true) => TextAlign.Left,
            _ => align,
        };
        return effective switch
        {
            TextAlign.Center => (boxWidth - Width) / 2f,
            TextAlign.Right => boxWidth - Width,
            _ => 0f,
        };
    }
}
