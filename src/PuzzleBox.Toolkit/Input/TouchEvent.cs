using System.Numerics;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Toolkit.Input;

/// <summary>
/// One event on its way from the node it happened on up to the root. The stage reuses a single instance,
/// so a handler reads it and must not keep it.
/// </summary>
public sealed class TouchEvent
{
    public TouchEventKind Kind { get; internal set; }

    public int PointerId { get; internal set; }

    /// <summary>The pointer in canvas units.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The node the event happened on (the one hit, the one dragged, the drop target).</summary>
    public Node? Target { get; internal set; }

    /// <summary>The node whose handler runs now.</summary>
    public Node? CurrentTarget { get; internal set; }

    /// <summary>Handlers called so far for this event, along the path to the root.</summary>
    public int ListenersCalled { get; internal set; }

    /// <summary>For drops and drag ends: what the drag carries.</summary>
    public object? DragData { get; internal set; }

    /// <summary>For drops: the dragged node. For drag ends: the node it was dropped on, or null.</summary>
    public Node? Other { get; internal set; }

    public bool IsPropagationStopped { get; private set; }

    public bool IsDefaultPrevented { get; private set; }

    /// <summary>Keeps the event from reaching the parents of the current node.</summary>
    public void StopPropagation() => IsPropagationStopped = true;

    /// <summary>For a drag start: the node is not moved by the toolkit (the handler starts its own drag).</summary>
    public void PreventDefault() => IsDefaultPrevented = true;

    /// <summary>The pointer in the space of <paramref name="node"/>.</summary>
    public Vector2 LocalPosition(Node node) => node.GlobalToLocal(Position);

    internal void Reset(TouchEventKind kind, int pointerId, Vector2 position, Node? target)
    {
        Kind = kind;
        PointerId = pointerId;
        Position = position;
        Target = target;
        CurrentTarget = null;
        ListenersCalled = 0;
        DragData = null;
        Other = null;
        IsPropagationStopped = false;
        IsDefaultPrevented = false;
    }
}
