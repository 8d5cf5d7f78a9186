using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Input;

namespace Dice;

/// <summary>
/// The drop side of a drag: hit-tests the dragged dice against the cells every tick to preview the merges,
/// places the set on a drop over free cells, and flies it back to the offer otherwise.
/// </summary>
public sealed class DiceDragDrop
{
    public const float HitRange = 60f;
    public const int Miss = -999;

    private readonly DiceFactory _factory;
    private bool _Draging;
    private int _LastA = int.MinValue;
    private int _LastB = int.MinValue;

    public DiceDragDrop(DiceFactory factory) => _factory = factory;

    /// <summary>Where refused dice fly back to: the centre of the offer's marker.</summary>
    public Vector2 _ErrorPos => _factory._Zero?.GlobalCenter ?? _factory._Rotate?.GlobalCenter ?? Vector2.Zero;

    public void OnUpdate(int tick)
    {
        var drag = DiceDragMgr._Inst;
        if (drag is { dragging: true })
        {
            _Draging = true;
            var keyA = CheckPosition(out var keyB);
            if (keyA == _LastA && keyB == _LastB)
                return;
            _LastA = keyA;
            _LastB = keyB;
            if (keyA < 0 || (GlobalData._GuideRunning && !GuideSteps.AcceptsDrop(FactoryMgr._Index, keyA, keyB)))
            {
                DiceCheck.Reset();
                return;
            }

            var set = FactoryMgr._Current;
            DiceCheck.LoopAB(set.single, keyA, set.ValueA, keyB, set.ValueB);
            return;
        }

        if (!_Draging)
            return;
        _Draging = false;
        _LastA = int.MinValue;
        _LastB = int.MinValue;
        DiceCheck.Reset();
    }

    /// <summary>The cell under dropped die A when the set fits on free cells there; -999 otherwise. <paramref name="keyB"/> is the cell under die B.</summary>
    public int CheckPosition(out int keyB)
    {
        keyB = -1;
        if (DiceDragMgr._Inst is not { } drag)
            return Miss;
        var keyA = Loop(drag._PosA);
        if (FactoryMgr._Current.single)
            return keyA >= 0 && DiceDataMgr.InDeskA(keyA) ? keyA : Miss;
        keyB = Loop(drag._PosB);
        return keyA >= 0 && keyB >= 0 && DiceDataMgr.InDeskAB(keyA, keyB) ? keyA : Miss;
    }

    /// <summary>The first cell whose centre is within 60 units of <paramref name="point"/> on both axes; -1 for none.</summary>
    public static int Loop(Vector2 point)
    {
        foreach (var key in DiceDataMgr.Keys)
        {
            if (!DiceDataMgr._Backgrouds.TryGetValue(key, out var cell))
                continue;
            var at = cell.GlobalCenter;
            if (MathF.Abs(at.X - point.X) < HitRange && MathF.Abs(at.Y - point.Y) < HitRange)
                return key;
        }

        return -1;
    }

    /// <summary>The game window's drop: the set flies onto its cells and is placed, or flies back.</summary>
    public void _OnDrop(TouchEvent e)
    {
        if (DiceDragMgr._Inst is not { } drag || e.Other != drag.Agent)
            return;
        var keyA = CheckPosition(out var keyB);
        var set = FactoryMgr._Current;
        var start = drag.Agent.GlobalCenter;
        var refused = false;
        if (GlobalData._GuideRunning)
        {
            Msg.Send(MsgID.DiceGuideHide, 0);
            refused = !GuideSteps.AcceptsDrop(FactoryMgr._Index, keyA, keyB);
        }

        if (refused)
        {
            Msg.PlaySound("骰子放回原点");
            UIDiceInfo.Take(set).TweenBack(start, _ErrorPos, ShowAgain);
            return;
        }

        if (keyA >= 0 && keyA != keyB)
        {
            _factory.Guide?.OnDrop();
            // The copy lands where its die A sits on cell A.
            var end = start + (DiceDataMgr._Backgrouds[keyA].GlobalCenter - drag._PosA);
            UIDiceInfo.Take(set).TweenDesk(start, end, () => Place(set, keyA, keyB));
            return;
        }

        Msg.PlaySound("骰子放回原点");
        var refresh = keyA >= 0;
        UIDiceInfo.Take(set).TweenBack(start, _ErrorPos, () =>
        {
            ShowAgain();
            if (refresh)
                Msg.Send(MsgID.DiceRefresh);
        });
    }

    /// <summary>A drag that ended over nothing: the set flies back, unless it is being thrown away.</summary>
    public void DropError()
    {
        if (DiceDragMgr._Inst is not { } drag || _factory.Throwing)
            return;
        if (GlobalData._GuideRunning)
            Msg.Send(MsgID.DiceGuideHide, 0);
        Msg.PlaySound("骰子放回原点");
        UIDiceInfo.Take(FactoryMgr._Current).TweenBack(drag.Agent.GlobalCenter, _ErrorPos, ShowAgain);
    }

    private static void Place(DiceInfo set, int keyA, int keyB)
    {
        Msg.PlaySound("骰子放下");
        if (set.single)
        {
            DiceDataMgr.Insert(keyA, set.a, set._SuperID1, last: true);
        }
        else
        {
            DiceDataMgr.Insert(keyA, set.ValueA, set.SuperA, last: false);
            DiceDataMgr.Insert(keyB, set.ValueB, set.SuperB, last: true);
        }

        FactoryMgr.SetNull();
        Msg.Send(MsgID.DiceRefresh);
    }

    private void ShowAgain()
    {
        _factory.RefreshShuffleCount();
        _factory.SetCurrent(false);
    }
}
