/*
 * Tells a handler which step of a press, click or drag it receives.
 */
namespace PuzzleBox.Toolkit.Input;

public enum TouchEventKind
{
    Begin,
    Move,
    End,
    Click,
    DragStart,
    DragMove,
    DragEnd,
    Drop,
}
