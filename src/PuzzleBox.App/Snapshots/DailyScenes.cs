using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using VantiroStudio;

namespace PuzzleBox.App.Snapshots;

/// <summary>The daily puzzle: its marked layout on the board, and the window of a solved day.</summary>
public static class DailyScenes
{
    public static IReadOnlyList<SnapshotScene> All { get; } =
    [
        // The puzzle laid out, the new set on its way in.
        new("daily-game", s => Daily(s), 0.6),
        // The two stars have popped in and the firework is up.
        new("daily-complete", Complete, 1.2),
    ];

    /// <summary>Today's puzzle started from the calendar, as a player with the start targets done sees it.</summary>
    private static void Daily(SceneRun s)
    {
        DiceScenes.Game(s, string.Empty);
        TimeUtils.Clock = new FixedClock(2026, 12, 23);
        ChallengeData._KeyID = ChallengeData.TodayKey;
        Msg.Send(MsgID.DiceDaily);
    }

    private static void Complete(SceneRun s)
    {
        Daily(s);
        s.Game.RunFor(1.0);
        Msg.Send(MsgID.OpenDailyResultWnd);
    }
}
