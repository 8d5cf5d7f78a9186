using Dice;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using VantiroStudio;

namespace PuzzleBox.App.Snapshots;

/// <summary>The daily puzzle: its marked layout on the board, and the window of a solved day.</summary>
public static class DailyScenes
{
    public static IReadOnlyList<SnapshotScene> All { get; } =
    [
        // The first puzzle with one drop played: a 2 above the left pair of marked 2s has merged them into a plain 3.
        new("daily-game", InProgress, 1.6),
        // The two stars have popped in and the firework is up.
        new("daily-complete", Complete, 1.2),
    ];

    /// <summary>Today's puzzle started from the calendar, as a player with the start targets done sees it.</summary>
    private static void Daily(SceneRun s)
    {
        DiceScenes.Game(s, string.Empty);
        // A best out of this puzzle's reach: no celebration over the board.
        GlobalData._HigthScore = 1460;
        TimeUtils.Clock = new FixedClock(2026, 12, 23);
        ChallengeData._KeyID = ChallengeData.TodayKey;
        Msg.Send(MsgID.DiceDaily);
    }

    private static void InProgress(SceneRun s)
    {
        Daily(s);
        s.Game.RunFor(1.0);
        DiceDataMgr.Insert(100, 2, 0, last: true);
    }

    private static void Complete(SceneRun s)
    {
        Daily(s);
        s.Game.RunFor(1.0);
        Msg.Send(MsgID.OpenDailyResultWnd);
    }
}
