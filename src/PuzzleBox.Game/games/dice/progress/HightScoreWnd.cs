/*
 * Shows the best score until a tap or a 3 s timer closes the window, whichever comes first.
 */
using System.Globalization;
using PuzzleBox.Toolkit.Tweening;

namespace Dice;

/// <summary>The last start target, "Challenge your best score": closes on a tap or after 3 s.</summary>
public sealed class HightScoreWnd : DiceWnd
{
    private TimerHandle _auto;

    public override string _WndName => "TargetHighScoreWnd";

    public override bool OnOpen()
    {
        CloseOnTap();
        return base.OnOpen();
    }

    public override void ChangeLge()
    {
        base.ChangeLge();
        TextFormat("_Title", "最高分:{0}", string.Empty);
        Raw("_Desc", GlobalData._HigthScore.ToString(CultureInfo.InvariantCulture));
        Text("_Desc1", "挑战你的最高分");
    }

    public override bool OnShow()
    {
        ChangeLge();
        // Drops a timer left from an earlier showing, so only the newest one can close the window.
        _auto.Cancel();
        _auto = Timers.CallLater(3f, static o => ((HightScoreWnd)o!).BlankOnClick(), this);
        return base.OnShow();
    }

    public override bool OnClose()
    {
        // After a tap the pending timer must not act on a later showing.
        _auto.Cancel();
        return base.OnClose();
    }
}
