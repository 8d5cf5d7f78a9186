using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using VantiroStudio;

namespace PuzzleBox.App.Snapshots;

/// <summary>The daily challenge calendar: a December with solved days and its first two rewards to claim.</summary>
public static class ChallengeScenes
{
    /// <summary>The days of December 2026 solved before the scene's today, the 23rd.</summary>
    private static readonly int[] SolvedDays = [1, 2, 4, 8, 9, 15, 20];

    public static IReadOnlyList<SnapshotScene> All { get; } =
    [
        new("challenge", s => Calendar(s, null), 0.8),
        new("challenge-ar", s => Calendar(s, "Arabic"), 0.8),
    ];

    private static void Calendar(SceneRun s, string? language)
    {
        PlayerPrefsMgr.SetInt(MenuWnd.FirstShowKey, 1);
        s.PastSplash();
        TimeUtils.Clock = new FixedClock(2026, 12, 23);
        foreach (var day in SolvedDays)
            ChallengeData.SetStar(ChallengeData.DayKey(2026, 12, day), ChallengeData.SolvedStars);
        if (language is not null)
            Game.config.LgeMgr.SetLanguage(language);
        Msg.Send(MsgID.Challenge);
    }
}
