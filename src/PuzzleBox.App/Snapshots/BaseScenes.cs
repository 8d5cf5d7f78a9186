using PuzzleBox.Game.config;

namespace PuzzleBox.App.Snapshots;

/// <summary>The splash in a language of its own script: its subtitle follows the chosen language from the first frame.</summary>
public static class BaseScenes
{
    public static IReadOnlyList<SnapshotScene> All { get; } =
    [
        new("splash-ja", s => SplashIn(s, "Japanese"), 2.08),
        new("splash-ar", s => SplashIn(s, "Arabic"), 2.08),
    ];

    private static void SplashIn(SceneRun s, string language)
    {
        LgeMgr.SetLanguage(language);
        s.UntilSplash();
    }
}
