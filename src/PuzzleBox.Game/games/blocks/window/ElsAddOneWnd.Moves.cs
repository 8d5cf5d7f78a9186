using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Game.games.blocks;

/// <summary>The idle hint, the no-move check after every change of the pieces, and the greying of a lost board.</summary>
public sealed partial class ElsAddOneWnd
{
    public const string GreySound = "1010-方块变灰";
    public const string NoRoomSound = "1010-方块无处可放";
    public const float GreyWait = 1f;
    public const float GreyStart = 0.5f;
    public const float GreyStep = 0.008f;

    private static readonly Action<object?> GreyOne = static o => ((ElsUnitUI)o!).Gray(true);
    private static readonly Action<object?> UnGreyOne = static o => ((ElsUnitUI)o!).Gray(false);
    private static readonly Action<object?> StartGrey = static o => ((ElsAddOneWnd)o!).GreyBoard();
    private static readonly Action<object?> GreyDone = static o => ((ElsAddOneWnd)o!).OnGreyDone();

    private TimerHandle _GreyTimer;

    /// <summary>The idle countdown: once it runs out, the first tray piece that fits shows where (unless a hint is held).</summary>
    public void UpdateTips()
    {
        if (_PanelUI is not { } board)
            return;
        board._Time -= 16;
        if (board._Time >= 0)
            return;
        board._Time = ElsPanelUI.NOUSE_TIME;
        if (board._Tips is null)
            ShowTips();
    }

    /// <summary>The guide's form of the hint: the held hint dropped and the search run at once.</summary>
    public void GuideTips()
    {
        _PanelUI?.DropTips();
        ShowTips();
    }

    /// <summary>After a refill request: the countdown starts again and the marks go (a held hint stays held).</summary>
    public void RestartTips()
    {
        if (_PanelUI is not { } board)
            return;
        board._Time = ElsPanelUI.NOUSE_TIME;
        board.ClearAllTips();
    }

    /// <summary>The no-move check: greys the pieces that fit nowhere and, with no move left, greys the board and ends the game.</summary>
    public void NoMoveCheck()
    {
        _ToolsPanel?._AddTile.ResetFinger(isGuide);
        var n = 0;
        var noTrayPiece = true;
        var blocked = -1;
        for (var k = 0; k < _BoxMax; k++)
        {
            if (_Groups[k] is { InPlay: true } group)
            {
                noTrayPiece = noTrayPiece && k == 3;
                if (group.CanPushAnywhere())
                {
                    group.Gray(false);
                    n--;
                }
                else
                {
                    group.Gray(true);
                    n++;
                    blocked = k;
                }
            }
            else if (k <= 2)
            {
                n++;
            }
            else
            {
                _ToolsPanel?._AddTile.RequestFinger(n, blocked);
            }
        }

        var boxAffordable = Msg.Send(MsgID.PushD)?._B ?? false;
        var noMove = (n == 4 || (n == 3 && !boxAffordable)) && !_IsGameOver && !ELS.Guide.IsRunning && !noTrayPiece;
        if (!noMove)
            return;
        _Wnd!.Touchable = false;
        _IsGameOver = true;
        _GreyTimer = Timers.CallLater(GreyWait, StartGrey, this);
    }

    /// <summary>A continue: the board comes back in colour in a new random order.</summary>
    public void UnGreyBoard()
    {
        _IsGameOver = false;
        Msg.PlaySound(GreySound);
        Msg.PlaySound(NoRoomSound);
        Stagger(UnGreyOne);
    }

    private void GreyBoard()
    {
        Msg.PlaySound(GreySound);
        var total = Stagger(GreyOne);
        _GreyTimer = Timers.CallLater(total, GreyDone, this);
    }

    /// <summary>Runs <paramref name="step"/> on the 100 cells in a random order, the k-th after 0.5 + 0.008 k s; answers the last delay.</summary>
    private float Stagger(Action<object?> step)
    {
        if (_PanelUI is not { } board)
            return GreyStart;
        var order = CommonUtils.RandomNum(board._Datas.Length);
        var delay = GreyStart;
        foreach (var i in order)
        {
            delay += GreyStep;
            Timers.CallLater(delay, step, board._Datas[i / ElsPanelUI.Height, i % ElsPanelUI.Height]);
        }

        return delay;
    }

    private void OnGreyDone()
    {
        _Wnd?.Touchable = true;
        Msg.Send(MsgID.OpenNoMoveWnd);
    }

    private void ShowTips()
    {
        if (_PanelUI is not { } board)
            return;
        for (var k = 0; k <= 2; k++)
        {
            if (_Groups[k] is not { InPlay: true } group || !group.CanPushAnywhere())
                continue;
            board.AllConfirm(group.OffSet);
            board.HoldTips(board.allConfirm1);
            return;
        }
    }

    private void OnePositionTip(ElsGroupUI group)
    {
        if (_PanelUI is not { } board || board.AllConfirm(group.OffSet) != 1)
            return;
        board.HoldTips(board.allConfirm1);
    }
}
