using PuzzleBox.Game.config;
using PuzzleBox.Game.core;
using PuzzleBox.Game.services;

namespace PuzzleBox.App.Snapshots;

/// <summary>The scenes of the desktop services: the demo ad mid-countdown, the sign-in dialog and the leaderboards.</summary>
public static class ServicesScenes
{
    /// <summary>The longest a unit may take to load before the scene fails.</summary>
    private const double LoadSeconds = 20;

    public static IReadOnlyList<SnapshotScene> All { get; } =
    [
        // Two of the five seconds gone.
        new("ad", s => ShowAd(s, "English"), 2.0),
        new("ad-ar", s => ShowAd(s, "Arabic"), 2.0),
        new("sign-in", s => SignIn(s, "English"), 0.6),
        new("sign-in-ar", s => SignIn(s, "Arabic"), 0.6),
        new("leaderboard", s => Leaderboard(s, "English"), 0.6),
        new("leaderboard-ar", s => Leaderboard(s, "Arabic"), 0.6),
    ];

    /// <summary>Results of earlier runs on three of the four boards, at noon so that every time zone shows the same dates.</summary>
    private static readonly (int Board, long Score, int Month, int Day)[] Results =
    [
        (0, 4820, 11, 28), (0, 12650, 12, 14), (0, 9310, 12, 22),
        (1, 2140, 12, 2), (1, 3385, 12, 19),
        (2, 176, 12, 21),
    ];

    private static LocalGameServices Services(SceneRun s, string language)
    {
        s.PastSplashReturning();
        LgeMgr.SetLanguage(language);
        return (LocalGameServices)UserSDKMgr.inst!._UserSDK!;
    }

    private static void SignIn(SceneRun s, string language)
    {
        Services(s, language);
        Msg.Send(MsgID.OpenSourcePhb);
    }

    private static void Leaderboard(SceneRun s, string language)
    {
        var services = Services(s, language);
        var boards = GPGSIds.Boards;
        for (var i = 0; i < Results.Length; i++)
        {
            var (board, score, month, day) = Results[i];
            services.Scores.Report(boards[board].Id, score, new DateTimeOffset(2026, month, day, 12, 0, 0, TimeSpan.Zero), "earlier run " + i);
        }

        services.ShowingLeaderboard();
    }

    internal static void ShowAd(SceneRun s, string language)
    {
        s.PastSplashReturning();
        LgeMgr.SetLanguage(language);
        s.Game.RunUntil(Msg.HasVideo, LoadSeconds);
        Msg.ShowVideo(null);
    }
}
