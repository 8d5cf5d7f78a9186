using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Tweening;

namespace Dice;

/// <summary>
/// The daily puzzle is solved ("DailyComplete"): the day gets its stars on the calendar and the window
/// closes itself after 3 s. Then the board is cleared and the result window leads back to the calendar.
/// </summary>
public sealed class DiceDailyComplete : DiceWnd
{
    public const float Seconds = 3f;

    /// <summary>The wait between this window closing and the result window.</summary>
    public const float ResultDelay = 0.2f;

    private static readonly Action BackToCalendar = static () => Msg.Send(MsgID.Challenge, ChallengeMgr.AfterDaily);

    private TimerHandle _auto;

    public override string _WndName => "DailyComplete";

    public override void ChangeLge()
    {
        base.ChangeLge();
        Text("_Title", "恭喜！");
        Text("_Desc", "你完成了每日挑战");
    }

    public override bool OnShow()
    {
        // The puzzle is over: nothing more is dropped on its board.
        GlobalData._Start = false;
        if (ChallengeData._KeyID > 0)
            ChallengeData.SetStar(ChallengeData._KeyID, ChallengeData.SolvedStars);
        Firework.Get()?.SetOnce();
        UIGraphMgr.SetStarGraph(_Wnd!);
        _auto.Cancel();
        _auto = Timers.CallLater(Seconds, static o => ((DiceDailyComplete)o!).Close(), this);
        return base.OnShow();
    }

    public override bool OnClose()
    {
        _auto.Cancel();
        base.OnClose();
        GameCenter.DeleteAll();
        Timers.CallLater(ResultDelay, static _ => Msg.Send(MsgID.OpenDiceResultWnd, 0, 0, BackToCalendar), null);
        return true;
    }
}
