/*
 * Holds one delegate field per touch event kind, which Node's event accessors add to and remove
 * from, and which Node.Raise reads through Get.
 */
using PuzzleBox.Toolkit.Input;

namespace PuzzleBox.Toolkit.Display;

/// <summary>The handlers of one node, created the first time a handler is added.</summary>
internal sealed class NodeEvents
{
    public TouchHandler? Begin;
    public TouchHandler? Move;
    public TouchHandler? End;
    public TouchHandler? Click;
    public TouchHandler? DragStart;
    public TouchHandler? DragMove;
    public TouchHandler? DragEnd;
    public TouchHandler? Drop;

    /// <summary>
    /// Null means nobody listens for that kind. Drop is the fallback arm, so a new kind needs its
    /// own arm here.
    /// </summary>
    public TouchHandler? Get(TouchEventKind kind) => kind switch
    {
        TouchEventKind.Begin => Begin,
        TouchEventKind.Move => Move,
        TouchEventKind.End => End,
        TouchEventKind.Click => Click,
        TouchEventKind.DragStart => DragStart,
        TouchEventKind.DragMove => DragMove,
        TouchEventKind.DragEnd => DragEnd,
        _ => Drop,
    };
}
