using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Input;
using PuzzleBox.Toolkit.Stage;

namespace Dice;

/// <summary>
/// The drag agent: the offered set following the pointer above everything while it is dragged. Made once
/// and kept; it is on the stage only during a drag. A drag that ends over nothing that takes drops sends
/// <see cref="MsgID.DiceDropError"/>.
/// </summary>
public sealed class DiceDragMgr
{
    /// <summary>The dragged set is drawn a little larger, lifted off the offer.</summary>
    public const float LiftScale = 1.08f;

    private static DiceDragMgr? _inst;

    private DiceDragMgr(Container agent)
    {
        Agent = agent;
        agent.Name = "DragDropAgent";
        agent.Touchable = false;
        agent.Draggable = true;
        agent.SortingOrder = int.MaxValue;
        agent.SetPivot(0.5f, 0.5f);
        CommonUtils.SetLayer(agent, RenderLayers.UITop);
        _DiceA = agent.GetChild("_DiceA");
        _DiceB = agent.GetChild("_DiceB");
        _Blank = agent.GetChild("_Blank");
        agent.DragEnd += OnDragEnd;
    }

    /// <summary>The agent, made on first use; null without the "Dice" package.</summary>
    public static DiceDragMgr? _Inst
    {
        get
        {
            if (_inst is { Agent.IsDisposed: false })
                return _inst;
            var agent = UIPkg.Create(DiceIcons.Package, "_DragCom");
            _inst = agent is null ? null : new DiceDragMgr(agent);
            return _inst;
        }
    }

    public Container Agent { get; }

    public Node? _DiceA { get; }

    public Node? _DiceB { get; }

    public Node? _Blank { get; }

    /// <summary>A drag of the agent is in progress.</summary>
    public bool dragging => UIStage.Current?.DragDrop is { IsDragging: true } drag && ReferenceEquals(drag.Agent, Agent);

    public Vector2 _PosA => _DiceA?.GlobalCenter ?? Agent.GlobalCenter;

    public Vector2 _PosB => _DiceB?.GlobalCenter ?? Agent.GlobalCenter;

    public Vector2 _Pos => _Blank?.GlobalPosition ?? Agent.GlobalPosition;

    public static void ResetStatic() => _inst = null;

    /// <summary>Starts dragging the agent with the pointer <paramref name="touchId"/>, carrying <paramref name="source"/>.</summary>
    public void StartDrag(object? source, int touchId)
    {
        if (UIStage.Current is not { } stage)
            return;
        Agent.RemoveFromParent();
        Agent.Visible = true;
        Agent.SetScale(LiftScale, LiftScale);
        stage.DragDrop.Start(Agent, source, touchId);
    }

    public void Cancel() => UIStage.Current?.DragDrop.Cancel();

    /// <summary>Draws <paramref name="set"/> into the agent.</summary>
    public void SetValue(DiceInfo set) => DiceDataMgr._SetDragData(Agent, set);

    private static void OnDragEnd(TouchEvent e)
    {
        if (e.Other is null)
            Msg.Send(MsgID.DiceDropError);
    }
}
