namespace PuzzleBox.Toolkit.Text;

/// <summary>
/// A parsed markup text: the characters to show (line breaks as '\n') and the spans that colour and
/// size them. The spans are in order, do not overlap and cover the whole text.
/// </summary>
public sealed record RichText(string Text, IReadOnlyList<RichTextSpan> Spans)
{
    public static RichText Empty { get; } = new(string.Empty, []);
}
