namespace PuzzleBox.Toolkit.Text;

/// <summary>A text broken into shaped lines; sizes in design units, outline padding not included.</summary>
public sealed class TextLayout(RichText text, IReadOnlyList<TextLine> lines, float width, float height)
{
    public RichText Text { get; } = text;

    public IReadOnlyList<TextLine> Lines { get; } = lines;

    /// <summary>Width of the widest line.</summary>
    public float Width { get; } = width;

    public float Height { get; } = height;
}
