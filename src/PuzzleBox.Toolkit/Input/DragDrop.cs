using System.Numerics;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Stage;

namespace PuzzleBox.Toolkit.Input;

/// <summary>
/// The drag agent of a stage: a node that follows one pointer and carries user data. When the pointer is
/// released over a node with a <see cref="Node.Drop"/> handler (or one of its children) that node gets
/// the drop; either way the agent then gets <see cref="Node.DragEnd"/> with the target or null.
/// </summary>
public sealed class DragDrop
{
    private readonly UIStage _stage;
    private readonly TouchEvent _event = new();
    private int _pointerId = -1;
    private Vector2 _agentStart;
    private Vector2 _pointerStart;
    private bool _addedByUs;
    private bool _agentWasTouchable;

    internal DragDrop(UIStage stage) => _stage = stage;

    public bool IsDragging => Agent is not null;

    public Node? Agent { get; private set; }

    public object? Data { get; private set; }

    /// <summary>The pointer the agent follows.</summary>
    public int PointerId => _pointerId;

    /// <summary>
    /// Starts dragging <paramref name="agent"/> with <paramref name="pointerId"/>. An agent without a parent
    /// is put on the stage's root centred on the pointer and taken off again when the drag ends; an agent
    /// already placed keeps its offset to the pointer. The agent takes no touches while it is dragged.
    /// </summary>
    public void Start(Node agent, object? data, int pointerId)
    {
        ArgumentNullException.ThrowIfNull(agent);
        if (IsDragging)
            Cancel();
        var at = _stage.PointerPosition(pointerId) ?? agent.GlobalCenter;
        _addedByUs = agent.Parent is null;
        if (_addedByUs)
        {
            _stage.Root.AddChild(agent);
            var local = _stage.Root.GlobalToLocal(at);
            agent.Position = agent.PivotAsAnchor ? local : local - (agent.Size * 0.5f);
        }

        Agent = agent;
        Data = data;
        _pointerId = pointerId;
        _agentStart = agent.Position;
        _pointerStart = at;
        _agentWasTouchable = agent.Touchable;
        agent.Touchable = false;
    }

    /// <summary>Ends the drag without a drop; the agent gets its drag end with no target.</summary>
    public void Cancel()
    {
        if (Agent is null)
            return;
        End(_stage.PointerPosition(_pointerId) ?? _pointerStart, null);
    }

    internal void PointerMoved(int id, Vector2 at)
    {
        if (Agent is null || id != _pointerId || Agent.Parent is not { } parent)
            return;
        Agent.Position = _agentStart + (parent.GlobalToLocal(at) - parent.GlobalToLocal(_pointerStart));
        _event.Reset(TouchEventKind.DragMove, id, at, Agent);
        _event.DragData = Data;
        Agent.Raise(_event);
    }

    internal void PointerReleased(int id, Vector2 at, bool cancelled)
    {
        if (Agent is null || id != _pointerId)
            return;
        End(at, cancelled ? null : FindTarget(at));
    }

    private Node? FindTarget(Vector2 at)
    {
        for (var n = _stage.HitTest(at); n is not null; n = n.Parent)
        {
            if (n.IsDropTarget)
                return n;
        }

        return null;
    }

    private void End(Vector2 at, Node? target)
    {
        var agent = Agent!;
        var data = Data;
        var id = _pointerId;
        Agent = null;
        Data = null;
        _pointerId = -1;
        agent.Touchable = _agentWasTouchable;
        if (target is not null)
        {
            _event.Reset(TouchEventKind.Drop, id, at, target);
            _event.DragData = data;
            _event.Other = agent;
            target.Raise(_event);
        }

        _event.Reset(TouchEventKind.DragEnd, id, at, agent);
        _event.DragData = data;
        _event.Other = target;
        agent.Raise(_event);
        if (_addedByUs && ReferenceEquals(agent.Parent, _stage.Root))
            agent.RemoveFromParent();
    }
}
