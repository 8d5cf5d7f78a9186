using PuzzleBox.Toolkit.Input;

namespace PuzzleBox.Toolkit.Display;

public partial class Node
{
    private NodeEvents? _events;

    private NodeEvents Events => _events ??= new NodeEvents();

    /// <summary>The toolkit moves the node with the pointer once a press on it (or a child) moves past the click threshold.</summary>
    public bool Draggable { get; set; }

    /// <summary>A pointer went down on the node or a child (bubbles).</summary>
    public event TouchHandler? TouchBegin
    {
        add => Events.Begin += value;
        remove => _events?.Begin -= value;
    }

    /// <summary>A pointer that went down on the node or a child moved, wherever it is now (bubbles).</summary>
    public event TouchHandler? TouchMove
    {
        add => Events.Move += value;
        remove => _events?.Move -= value;
    }

    /// <summary>A pointer that went down on the node or a child was released (bubbles).</summary>
    public event TouchHandler? TouchEnd
    {
        add => Events.End += value;
        remove => _events?.End -= value;
    }

    /// <summary>A press and release that moved no farther than the click threshold (bubbles).</summary>
    public event TouchHandler? Click
    {
        add => Events.Click += value;
        remove => _events?.Click -= value;
    }

    /// <summary>The node (draggable) starts being dragged; <see cref="TouchEvent.PreventDefault"/> keeps it in place.</summary>
    public event TouchHandler? DragStart
    {
        add => Events.DragStart += value;
        remove => _events?.DragStart -= value;
    }

    public event TouchHandler? DragMove
    {
        add => Events.DragMove += value;
        remove => _events?.DragMove -= value;
    }

    /// <summary>The drag ended; for a drag agent <see cref="TouchEvent.Other"/> is the drop target or null.</summary>
    public event TouchHandler? DragEnd
    {
        add => Events.DragEnd += value;
        remove => _events?.DragEnd -= value;
    }

    /// <summary>A drag agent was released over the node; makes the node a drop target.</summary>
    public event TouchHandler? Drop
    {
        add => Events.Drop += value;
        remove => _events?.Drop -= value;
    }

    internal bool IsDropTarget => _events?.Drop is not null;

    /// <summary>Calls the node's handler for the event's kind, if any; returns whether one ran.</summary>
    internal bool Raise(TouchEvent e)
    {
        var handler = _events?.Get(e.Kind);
        if (handler is null)
            return false;
        e.CurrentTarget = this;
        e.ListenersCalled++;
        handler(e);
        return true;
    }

    internal bool Listens(TouchEventKind kind) => _events?.Get(kind) is not null;
}
