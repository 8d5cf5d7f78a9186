/*
 * Scrollable axes as combinable bits, so each can be tested alone.
 */
namespace PuzzleBox.Toolkit.Display;

[Flags]
public enum ScrollDirection
{
    None = 0,
    Vertical = 1,
    Horizontal = 2,
    Both = Vertical | Horizontal,
}
