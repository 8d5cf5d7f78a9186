using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.games.mini;

/// <summary>A toy's window: the back key leaves it as its close button does; its toggles follow the settings.</summary>
public abstract class ToyWnd : UIBase
{
    public override bool OnBackKey()
    {
        OnCloseBtn(null);
        return true;
    }

    /// <summary>The toggle shows whether sound is on, and switches it.</summary>
    protected static void WireSound(Button? toggle)
    {
        if (toggle is null)
            return;
        toggle.Selected = (Msg.Send(MsgID.GetSoundStatus)?._I ?? 1) != 0;
        toggle.Click += _ => Msg.Send(MsgID.SwitchSoundStatus, toggle.Selected ? 1 : 0);
    }

    /// <summary>The toggle shows whether vibration is on, and switches it.</summary>
    protected static void WireVibration(Button? toggle)
    {
        if (toggle is null)
            return;
        toggle.Selected = (Msg.Send(MsgID.VibratorStatus)?._I ?? 1) != 0;
        toggle.Click += _ => Msg.Send(MsgID.OpenVibrator, toggle.Selected ? 1 : 0);
    }
}
