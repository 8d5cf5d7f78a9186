/*
 * Lets the player change sound settings and then decides where the paused game goes next. OnShow
 * loads the switches by asking for the current states, and the handlers from OnOpen send each
 * change on as 1 or 0. The buttons that leave do not navigate themselves: they call Close, and
 * OnClose picks the destination from _Status.
 */
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.meta;

/// <summary>The dice game's pause: music and sound switches, the leaderboard, continue, or back to the home menu.</summary>
public sealed class PauseWnd : UIBase
{
    public const string Title = "暂停！";

    public PauseStatus _Status { get; private set; }

    public Button? _Music { get; private set; }

    public Button? _Sound { get; private set; }

    public override string _PkgName => "Dice";

    public override string _WndName => "PauseWnd";

    public override bool OnOpen()
    {
        var wnd = _Wnd!;
        _Music = wnd.GetChild<Button>("_Music");
        _Sound = wnd.GetChild<Button>("_Sound");
        _Music?.SelectedChanged += b => Msg.Send(MsgID.SwitchBgSoundStatus, b.Selected ? 1 : 0);
        _Sound?.SelectedChanged += b => Msg.Send(MsgID.SwitchSoundStatus, b.Selected ? 1 : 0);
        wnd.GetChild<Button>("_Rank")?.Click += _ => Msg.Send(MsgID.OpenSourcePhb);
        _continue = wnd.GetChild<Button>("_Continue");
        _continue?.Click += _ => Close();
        wnd.GetChild<Button>("_Menu")?.Click += _ =>
        {
            // Has to be set before Close, since OnClose reads it to choose between the home menu
            // and resuming.
            _Status = PauseStatus.Home;
            Close();
        };
        return base.OnOpen();
    }

    public override bool OnShow()
    {
        _Status = PauseStatus.None;
        // No answer counts as 1, so a switch shows as on when nothing reports its state.
        _Music?.Selected = (Msg.Send(MsgID.GetBgSoundStatus)?._I ?? 1) == 1;
        _Sound?.Selected = (Msg.Send(MsgID.GetSoundStatus)?._I ?? 1) == 1;
        return base.OnShow();
    }

    public const string ContinueKey = "继续[大]";

    private Button? _continue;

    /// <summary>Back continues the game.</summary>
    public override bool OnBackKey()
    {
        Close();
        return true;
    }

    public override void ChangeLge()
    {
        SetTitle(Title);
        _continue?._MText = ContinueKey;
    }

    /// <summary>Going home stops the dice game taking input and opens the menu, which closes its screen; continuing resumes a paused game.</summary>
    public override bool OnClose()
    {
        base.OnClose();
        // Only Home leads to the menu; with any other status, including the None set by OnShow,
        // the game resumes.
        if (_Status == PauseStatus.Home)
        {
            Dice.GlobalData._Start = false;
            Msg.Send(MsgID.OpenMenuWnd);
        }
        else
        {
            Msg.Send(MsgID.Play);
        }

        // Cleared only after the branch above has read it, so an old Home cannot carry over into a
        // later close.
        _Status = PauseStatus.None;
        return true;
    }
}
