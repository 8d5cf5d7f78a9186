using PuzzleBox.Game.config;
using PuzzleBox.Game.core;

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
    ];

    private static void ShowAd(SceneRun s, string language)
    {
        s.PastSplash();
        LgeMgr.SetLanguage(language);
        s.Game.RunUntil(Msg.HasVideo, LoadSeconds);
        Msg.ShowVideo(null);
    }
}
