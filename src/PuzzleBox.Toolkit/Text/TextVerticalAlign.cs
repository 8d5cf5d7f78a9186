/*
 * Names where a text sits vertically in its box; TextStyle defaults to Top.
 */
namespace PuzzleBox.Toolkit.Text;

public enum TextVerticalAlign
{
    Top,
    Middle,
    Bottom,
}
