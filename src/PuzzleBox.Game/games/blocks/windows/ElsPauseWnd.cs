/*
 * Collects the way the player leaves the pause in _PauseStatus and acts on it only once the window
 * has closed. The continue, restart and home buttons and the back key go through CloseWith, and
 * OnClose turns the status into a message to the game. The leaderboard, share and task buttons
 * send their messages without closing. OnUpdate keeps the task button's count current.
 */
using System.Globalization;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Controllers;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.games.blocks;

/// <summary>The block puzzle's pause: continue, restart, home, the leaderboards, sharing and the tasks with their open rewards.</summary>
public sealed class ElsPauseWnd : UIBase
{
    public const string Title = "暂停[大]";

    public PauseStatus _PauseStatus;
    /// <summary>
    /// The count last written on the task button. -1 cannot equal a count of 0 or more, so the
    /// first update after opening writes the title.
    /// </summary>
    public int _RedNum = -1;

    public override string _PkgName => ElsAddOneWnd.Package;

    public override string _WndName => "1010PauseWnd";

    public Button? _TaskBtn { get; private set; }

    public Controller? _Redstatus { get; private set; }

    public override bool OnOpen()
    {
        var wnd = _Wnd!;
        Msg.Send(MsgID.RefashPhb);
        Hook("_ContinueBtn", () => CloseWith(PauseStatus.None));
        Hook("_PhbBtn", () => Msg.Send(MsgID.OpenSourcePhb));
        Hook("_RestartBtn", () => CloseWith(PauseStatus.Restart));
        Hook("_HomeBtn", () => CloseWith(PauseStatus.Home));
        Hook("_ShareBtn", () => Msg.Send(MsgID.OnShare));
        _TaskBtn = wnd.GetChildOrNull<Button>("_TaskBtn");
        _TaskBtn?.Click += _ => Msg.Send(MsgID.OpenTaskWnd);
        _Redstatus = _TaskBtn?.GetControllerOrNull("redstatus");
        return base.OnOpen();
    }

    public override bool OnShow()
    {
        // Cleared on each showing, so a close that bypasses CloseWith counts as continue and not
        // as the previous choice.
        _PauseStatus = PauseStatus.None;
        return base.OnShow();
    }

    public override void ChangeLge() => SetTitle(Title);

    /// <summary>The window has no close button; back means continue, as on the dice game's pause.</summary>
    public override bool OnBackKey()
    {
        CloseWith(PauseStatus.None);
        return true;
    }

    public override void OnUpdate(int tick)
    {
        // Asked again on every update, because the count can change while the window is open; no
        // answer counts as 0.
        var c = Msg.Send(MsgID.GetTaskRed)?._I ?? 0;
        _Redstatus?.SelectedIndex = c > 0 ? 1 : 0;
        if (c == _RedNum)
            return;
        _RedNum = c;
        _TaskBtn?.Title = c.ToString(CultureInfo.InvariantCulture);
    }

    public override bool OnClose()
    {
        base.OnClose();
        _RedNum = -1;
        switch (_PauseStatus)
        {
            case PauseStatus.Home:
                Els1010.Interstitial(static () => Msg.Send(MsgID.Close1010));
                break;
            case PauseStatus.Restart:
                Els1010.Interstitial(static () => Msg.Send(MsgID.Restart1010, 0));
                break;
            // None and any status without its own case resume the game, with no interstitial in
            // between.
            default:
                Msg.Send(MsgID.Play);
                break;
        }

        return true;
    }

    private void CloseWith(PauseStatus status)
    {
        // Must come before Close, since OnClose reads the status.
        _PauseStatus = status;
        Close();
    }

    /// <summary>
    /// A button missing from the layout is skipped without an error.
    /// </summary>
    private void Hook(string name, Action action) => _Wnd!.GetChildOrNull<Button>(name)?.Click += _ => action();
}
