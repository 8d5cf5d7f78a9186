/*
 * Names where a line sits horizontally; TextLine.OffsetIn swaps Left and Right for right-to-left
 * lines.
 */
namespace PuzzleBox.Toolkit.Text;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
