/*
 * Tracks up to ten pointers in preallocated PointerState slots and turns Handle's phases into node
 * events. Down hit-tests once and stores the path to the root; Move and Up replay that stored
 * path, so the nodes pressed keep getting events after the pointer has left them. Crossing the
 * click threshold rules out the click and gives a draggable node its one chance to start. A single
 * TouchEvent is shared by all of these steps and must be Reset before each new event.
 */
using System.Numerics;
using PuzzleBox.Engine.Input;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Stage;

namespace PuzzleBox.Toolkit.Input;

/// <summary>
/// Turns pointer events in canvas units into node events: begin on the node hit, then move and end to the
/// nodes that saw the begin (wherever the pointer is), click when the pointer stayed within the threshold,
/// drags of draggable nodes, and the drag agent's drop. Every pointer id is tracked on its own.
/// </summary>
internal sealed class TouchDispatcher(UIStage stage)
{
    private const int MaxPointers = 10;
    private readonly PointerState[] _pointers = CreatePointers();
    private readonly TouchEvent _event = new();

    public DragDrop DragDrop { get; } = new(stage);

    public int PressedCount
    {
        get
        {
            var n = 0;
            foreach (var p in _pointers)
                n += p.Id >= 0 ? 1 : 0;
            return n;
        }
    }

    public bool IsPressed(int pointerId) => Find(pointerId) is not null;

    public Vector2? PointerPosition(int pointerId) => Find(pointerId)?.Last;

    public void Handle(int id, PointerPhase phase, Vector2 at)
    {
        switch (phase)
        {
            case PointerPhase.Down:
                Down(id, at);
                break;
            case PointerPhase.Move:
                Move(id, at);
                break;
            // Every phase besides Down and Move ends the press; only Cancel also rules out the
            // click and the drop.
            default:
                Up(id, at, phase == PointerPhase.Cancel);
                break;
        }
    }

    /// <summary>Releases every pointer as cancelled (focus lost, stage reset).</summary>
    public void CancelAll()
    {
        foreach (var p in _pointers)
        {
            if (p.Id >= 0)
                Up(p.Id, p.Last, cancelled: true);
        }
    }

    private void Down(int id, Vector2 at)
    {
        var state = Find(id);
        // A repeated Down for a pressed id first ends the old press as cancelled, so its nodes get
        // their End and the slot is freed.
        if (state is not null)
            Up(id, state.Last, cancelled: true);
        state = Free();
        // With all slots taken the press is ignored, and so are its later moves and release,
        // because Find knows no such id.
        if (state is null)
            return;
        state.Begin(id, at, stage.HitTest(at));
        _event.Reset(TouchEventKind.Begin, id, at, state.Target);
        RaiseChain(state);
        stage.RaiseStage(_event);
    }

    private void Move(int id, Vector2 at)
    {
        var state = Find(id);
        if (state is null)
            return;
        // Stored before any handler runs, so PointerPosition already gives the new point to a
        // handler that starts a drag.
        state.Last = at;
        if (!state.ClickCancelled && Vector2.Distance(state.Start, at) > stage.ClickThreshold)
        {
            // Set once per press, so BeginDrag runs at most once. A distance equal to the
            // threshold still counts as a click.
            state.ClickCancelled = true;
            BeginDrag(state, at);
        }

        _event.Reset(TouchEventKind.Move, id, at, state.Target);
        RaiseChain(state);
        stage.RaiseStage(_event);

        if (state.Dragged is { IsOnStage: true } dragged && dragged.Parent is { } parent)
        {
            // Both points are converted to the parent's space, so its scale or rotation does not
            // skew the movement. In an unscaled parent, a press at x 100 moved to 112 takes a node
            // from 40 to 52.
            var delta = parent.GlobalToLocal(at) - parent.GlobalToLocal(state.DragPointerStart);
            dragged.Position = state.DragNodeStart + delta;
            _event.Reset(TouchEventKind.DragMove, id, at, dragged);
            dragged.Raise(_event);
        }

        // Comes last, so an agent started by a handler during this same move follows the pointer
        // at once.
        DragDrop.PointerMoved(id, at);
    }

    private void Up(int id, Vector2 at, bool cancelled)
    {
        var state = Find(id);
        if (state is null)
            return;
        state.Last = at;
        _event.Reset(TouchEventKind.End, id, at, state.Target);
        RaiseChain(state);
        stage.RaiseStage(_event);

        if (state.Dragged is { } dragged)
        {
            _event.Reset(TouchEventKind.DragEnd, id, at, dragged);
            dragged.Raise(_event);
        }
        else if (!cancelled && !state.ClickCancelled && state.Target is { IsOnStage: true } target)
        {
            _event.Reset(TouchEventKind.Click, id, at, target);
            // Walks the current parents, not the stored path, so a click follows the tree as it is
            // after the End handlers.
            for (Node? n = target; n is not null && !_event.IsPropagationStopped; n = n.Parent)
                n.Raise(_event);
            stage.RaiseStage(_event);
        }

        DragDrop.PointerReleased(id, at, cancelled);
        // Cleared only after the last handler, so the pointer still counts as pressed and has a
        // position during the drop.
        state.Clear();
    }

    private void BeginDrag(PointerState state, Vector2 at)
    {
        for (var i = 0; i < state.ChainLength; i++)
        {
            var n = state.Chain[i];
            if (n is not { Draggable: true, IsOnStage: true })
                continue;
            _event.Reset(TouchEventKind.DragStart, state.Id, at, n);
            n.Raise(_event);
            // A prevented start ends the search: no draggable ancestor is tried instead. The
            // parent is checked again because the handler may have removed the node.
            if (_event.IsDefaultPrevented || n.Parent is null)
                return;
            state.Dragged = n;
            state.DragNodeStart = n.Position;
            // The press point, not the current one, so the distance covered before the threshold
            // is not lost.
            state.DragPointerStart = state.Start;
            return;
        }
    }

    private void RaiseChain(PointerState state)
    {
        for (var i = 0; i < state.ChainLength && !_event.IsPropagationStopped; i++)
        {
            // Checked right before each call, since an earlier handler may have taken the node off
            // the stage.
            if (state.Chain[i] is { IsOnStage: true } n)
                n.Raise(_event);
        }
    }

    private PointerState? Find(int id)
    {
        foreach (var p in _pointers)
        {
            if (p.Id == id)
                return p;
        }

        return null;
    }

    private PointerState? Free()
    {
        foreach (var p in _pointers)
        {
            if (p.Id < 0)
                return p;
        }

        return null;
    }

    private static PointerState[] CreatePointers()
    {
        var all = new PointerState[MaxPointers];
        for (var i = 0; i < all.Length; i++)
            all[i] = new PointerState();
        return all;
    }
}
