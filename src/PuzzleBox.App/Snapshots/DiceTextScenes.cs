using Dice;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using VantiroStudio;

namespace PuzzleBox.App.Snapshots;

/// <summary>
/// The dice windows that had no scene in a right-to-left or a CJK language (and the two that had none at
/// all: the replay question and a start target reached), for checking their texts.
/// </summary>
public static class DiceTextScenes
{
    private const string Ja = "Japanese";
    private const string Ar = "Arabic";

    public static IReadOnlyList<SnapshotScene> All { get; } =
    [
        new("dice-replay", s => DiceScenes.Window(s, Replay), 0.8),
        new("dice-replay-ja", s => DiceScenes.Window(s, Replay, Ja), 0.8),
        new("dice-replay-ar", s => DiceScenes.Window(s, Replay, Ar), 0.8),
        // The 4 has flown off the board into the window, which has faded in.
        new("dice-reached", s => Reached(s, null), 4.5),
        new("dice-reached-ja", s => Reached(s, Ja), 4.5),
        new("dice-reached-ar", s => Reached(s, Ar), 4.5),
        new("dice-target-ja", s => DiceScenes.Target(s, Ja), 0.8),
        new("dice-target-best", s => BestTarget(s, null), 0.8),
        new("dice-target-best-ja", s => BestTarget(s, Ja), 0.8),
        new("dice-target-best-ar", s => BestTarget(s, Ar), 0.8),
        new("dice-best-ja", s => DiceScenes.Window(s, Best, Ja), 0.8),
        new("dice-best-ar", s => DiceScenes.Window(s, Best, Ar), 0.8),
        new("dice-exp-ja", s => DiceScenes.Window(s, DiceScenes.Experience, Ja), 2.4),
        new("dice-exp-ar", s => DiceScenes.Window(s, DiceScenes.Experience, Ar), 2.4),
        new("dice-nomove-ja", s => DiceScenes.Full(s, 3, Ja), 0.5),
        new("dice-nomove-ar", s => DiceScenes.Full(s, 3, Ar), 0.5),
        new("dice-start-best-ar", s => DiceScenes.Game(s, string.Empty, Ar, 3150), 0.9),
        new("shuffle-shop-ja", s => Shop(s, Ja), 0.5),
        new("shuffle-shop-ar", s => Shop(s, Ar), 0.5),
        new("daily-complete-ja", s => DailyComplete(s, Ja), 1.2),
        new("daily-complete-ar", s => DailyComplete(s, Ar), 1.2),
        new("guide-praise-ja", s => GuideScenes.Tutorial(s, GuideSteps.Shuffle, Ja), 0.8),
        new("guide-3-ja", s => ShuffleHint(s, Ja), 1.3),
        new("guide-3-ar", s => ShuffleHint(s, Ar), 1.3),
    ];

    private static void Replay() => Msg.Send(MsgID.OpenReplayWnd);

    private static void Best() => Msg.Send(MsgID.OpenDiceHighScoreWnd);

    /// <summary>The "merge up to 4" game has just made its 4.</summary>
    private static void Reached(SceneRun s, string? language)
    {
        DiceScenes.Game(s, "0:1 1:2 100:3 101:4 3:5 200:2 300:1 401:3 404:2", language);
        PlayerPrefsMgr.SetInt(GlobalData.TargetKey(TARGET_TYPE.MERGE_4), 0);
        Msg.Send(MsgID.OpenMergeWnd, 4, 0, null);
    }

    /// <summary>The merge targets are done: the first game after them asks to beat the best.</summary>
    private static void BestTarget(SceneRun s, string? language)
    {
        DiceScenes.Game(s, string.Empty, language, 3150);
        // The start effect of the opened game has played out.
        s.Game.RunFor(3);
        PlayerPrefsMgr.SetInt(GlobalData.TargetKey(TARGET_TYPE.HIGH_SCORE), 0);
        Msg.Send(MsgID.OpenMergeTarget, 0, 0, null);
    }

    private static void Shop(SceneRun s, string language)
    {
        DiceScenes.Game(s, DiceScenes.MidGame, language);
        GlobalData._ShuffleCount = 0;
        DiceScenes.GameWindow()._Factory?.RefreshShuffleCount();
        Msg.Send(MsgID.OpenShuffleShop, 400, 0, null);
    }

    private static void DailyComplete(SceneRun s, string language)
    {
        DiceScenes.Game(s, string.Empty, language);
        GlobalData._HigthScore = 1460;
        TimeUtils.Clock = new FixedClock(2026, 12, 23);
        ChallengeData._KeyID = ChallengeData.TodayKey;
        Msg.Send(MsgID.DiceDaily);
        s.Game.RunFor(1.0);
        Msg.Send(MsgID.OpenDailyResultWnd);
    }

    /// <summary>The praise of the third step tapped away: the arrow text points at the shuffle button.</summary>
    private static void ShuffleHint(SceneRun s, string language)
    {
        GuideScenes.Tutorial(s, GuideSteps.Shuffle, language);
        GuideScenes.TapPraise(s);
    }
}
