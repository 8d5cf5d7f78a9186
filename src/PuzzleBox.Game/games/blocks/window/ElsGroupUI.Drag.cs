using System.Globalization;
using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Input;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Game.games.blocks;

/// <summary>The drag of a piece: lift, snap preview, drop or return, and the settling of a drop.</summary>
public sealed partial class ElsGroupUI
{
    private const float CellPoints = 10f;
    private const float ClearStep = 0.04f;

    private static readonly Action<object?> Burst = static o => ((ElsUnitUI)o!).BurstClone();

    /// <summary>Set by the window: the storage move for a piece let go over the box.</summary>
    public Action<ElsGroupUI>? _TryStore { get; set; }

    public void OnTouchBegin(Vector2 p)
    {
        _TouchPos = p;
        _OnTouch = 0;
        StopTweens();
        _Root.Touchable = false;
        _Root.TweenMove(p + _TouchOffSetY, 0.1f).SetEase(Ease.Linear).OnComplete(Lifted, this);
        TweenCells(1f, DragCellScale, 0.1f).SetEase(Ease.BackOut);
        _Root.SetScale(1f, 1f);
        Msg.PlaySound(PickSound);
        SnapCheck();
        _Root.BringToFront();
    }

    public void OnTouchMove(Vector2 p)
    {
        if (Vector2.Distance(p, _TouchPos) < 1f)
            return;
        _Root.BringToFront();
        StopTweens();
        _OnTouch = 1;
        SnapCheck();
        _Root.Position = p + _TouchOffSetY;
    }

    public void OnTouchEnd(TouchEvent? e)
    {
        if (_OnTouch is -1 or 2)
            return;
        e?.StopPropagation();
        _OnTouch = 2;
        StopTweens();
        if (_CtrlPanelUnit.Count > 0 && _MinDisUnit is { } snap)
        {
            Msg.PlaySound(DropSound);
            foreach (var cell in _CtrlPanelUnit)
                cell.Ready();
            _Release = true;
            _Root.TweenMove(snap.xy - _BigOffSetData, 0.15f).SetEase(Ease.Linear).OnComplete(Landed, this);
            return;
        }

        if (_PushD)
            _TryStore?.Invoke(this);
        ReturnToSlot();
    }

    /// <summary>Sends the piece back to its rest position at tray size.</summary>
    public void ReturnToSlot()
    {
        StopTweens();
        _Root.TweenScale(TrayScale, 0.1f).SetEase(Ease.Linear);
        _Root.TweenMove(_StartPos, 0.1f).SetEase(Ease.Linear).OnComplete(Returned, this);
        TweenCells(_cellScale, 1f, 0.1f).SetEase(Ease.Linear);
        Msg.PlaySound(ReturnSound);
    }

    /// <summary>Finds the snap cell under cell 0 and, when it changed, previews the landing and the lines it would clear.</summary>
    public void SnapCheck()
    {
        var snap = ElsPanelUI.GetMinDis(Cell0Position);
        if (!ReferenceEquals(snap, _MinDisUnit))
        {
            _MinDisUnit = snap;
            ClearPreview();
            if (snap is not null && ElsPanelUI.Confirm(OffSet, snap._X, snap._Y, _CtrlPanelUnit))
            {
                foreach (var cell in _CtrlPanelUnit)
                    cell.SetHighlight(_ColorIndex);
                _BomLine = ElsPanelUI.GetBomBlock(_CanBomUnit);
                foreach (var cell in _CanBomUnit)
                    cell.SetReadyBom(true);
            }
        }

        _PushD = Msg.Send(MsgID.GetDPos, _Root.Position, _CtrlPanelUnit.Count > 0)?._B ?? false;
    }

    /// <summary>Takes the landing preview and the line marks off the board.</summary>
    public void ClearPreview()
    {
        foreach (var cell in _CtrlPanelUnit)
            cell.SetStatus(ElsStatus.NONE);
        _CtrlPanelUnit.Clear();
        foreach (var cell in _CanBomUnit)
            cell.SetReadyBom(false);
        _CanBomUnit.Clear();
        _BomLine = 0;
    }

    /// <summary>Ends a drop: fills the cells, clears the completed lines with their bursts, scores and asks for the refill.</summary>
    public void Settle()
    {
        foreach (var cell in _CtrlPanelUnit)
            cell.PreNone();
        var n = _BomLine;
        var bonus = 50 * n * (n + 1);
        if (n > 0)
        {
            Msg.PlaySound(ClearSound);
            Msg.Send(MsgID.CompleteTask, TaskType.Bom_Block, _CanBomUnit.Count, true);
            PopTxt.Get(GainTextPosition(_Root.Position, n), "+" + bonus.ToString(CultureInfo.InvariantCulture), 0f, Math.Min(n, 4), _PanelRoot, 1);
        }

        foreach (var cell in _CtrlPanelUnit)
            cell.SetStatus(ElsStatus.FILL, _ColorIndex);
        foreach (var cell in _CanBomUnit)
        {
            cell._MinDisBom = MinDistance(cell);
            var clone = ElsUnitUI.Get(cell._Index, cell._X, cell._Y, _PanelRoot, cell.xy, cell.ColorIndex);
            clone.SetStatus(cell.Status);
            clone.box?.BringToFront();
            var delay = (cell._MinDisBom + 2) * ClearStep;
            clone.box?.TweenScale(1.12f, delay).SetEase(Ease.QuadOut);
            Timers.CallLater(delay, Burst, clone);
            cell.SetStatus(ElsStatus.NONE);
            cell._PreStatus = ElsStatus.NONE;
        }

        var cells = _CtrlPanelUnit.Count;
        _CanBomUnit.Clear();
        Msg.Send(MsgID.ElsAddScore, (int)(cells * CellPoints), bonus, n);
        ResetUnits();
        Msg.Send(MsgID.RefashButtom, _Solt);
    }

    /// <summary>
    /// Where the gain text shows: the piece's position kept 70 from the left and 180 from the right edge, and for
    /// two lines or more lifted off the celebration text when it would cover it.
    /// </summary>
    public static Vector2 GainTextPosition(Vector2 at, int lines)
    {
        var width = AppParam.GUIBaseWidth > 0 ? AppParam.GUIBaseWidth : 720f;
        var x = at.X < 70f ? 70f : at.X > width - 180f ? width - 180f : at.X;
        var y = at.Y;
        var good = ElsAddOneWnd._GoodXY;
        if (lines >= 2 && MathF.Abs(x - good.X) < 90f && MathF.Abs(y - good.Y) < 90f)
            y = good.Y - 90f;
        return new Vector2(x, y);
    }

    private int MinDistance(ElsUnitUI cell)
    {
        var best = int.MaxValue;
        foreach (var target in _CtrlPanelUnit)
            best = Math.Min(best, Math.Max(Math.Abs(target._X - cell._X), Math.Abs(target._Y - cell._Y)));
        return best == int.MaxValue ? 0 : best;
    }

    private void StopTweens()
    {
        _Root.KillTweens();
        Tweens.Kill(this);
    }

    private void OnLifted()
    {
        _Root.Touchable = true;
        if (_OnTouch == 0)
            _Root.Shake(4f, 0.15f);
    }

    private void OnLanded() => TweenCells(DragCellScale, 1f, 0.25f).SetEase(Ease.BackOut).OnComplete(Settled, this);

    private void OnReturned()
    {
        if (_OnTouch == 2)
            _Root.Parent?.SetChildIndex(_Root, 0);
    }
}
