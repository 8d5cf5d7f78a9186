namespace PuzzleBox.Toolkit.Text;

/// <summary>The passes a text is drawn in, back to front.</summary>
[Flags]
internal enum TextPasses
{
    None = 0,
    Shadow = 1,
    Outline = 2,
    Fill = 4,
    All = Shadow | Outline | Fill,
}
