using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Text;

/// <summary>
/// A stretch of plain text with one look. <see cref="Color"/> and <see cref="Size"/> are null where the
/// markup does not set them, so the text style's own colour and size apply.
/// </summary>
public readonly record struct RichTextSpan(int Start, int Length, ColorF? Color, float? Size)
{
    public int End => Start + Length;
}
