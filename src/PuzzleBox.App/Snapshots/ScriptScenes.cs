using Dice;
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;

namespace PuzzleBox.App.Snapshots;

/// <summary>
/// The windows with the most text in the languages that stretch a design most: German and Vietnamese (long words,
/// stacked accents over two lines), Korean (Hangul, lines broken between words) and Traditional Chinese (its own
/// forms of the characters and centred full-width punctuation).
/// </summary>
public static class ScriptScenes
{
    private static readonly (string Suffix, string Language)[] Languages =
        [("de", "German"), ("vi", "Vietnamese"), ("ko", "Korean"), ("zh-TW", "ChineseTraditional")];

    /// <summary>Scenes of the other files, played by a player whose saved language is the scene's.</summary>
    private static readonly string[] Saved =
        ["menu", "settings", "shop", "tasks", "achievements", "challenge", "dice-result", "dice-levelup", "blocks-over", "blocks-protection", "blocks-guide-2"];

    private static readonly SnapshotScene[] Others =
        [.. HubScenes.All, .. TaskScenes.All, .. AchievementScenes.All, .. ChallengeScenes.All, .. DiceScenes.All, .. BlocksScenes.All];

    /// <summary>Scenes made here: the tutorial's hints, and the service windows, which choose their language themselves.</summary>
    private static readonly (string Name, Action<SceneRun, string> SetUp, double Seconds)[] Chosen =
    [
        ("guide-2", (s, language) => GuideScenes.Tutorial(s, GuideSteps.Turn, language), 1.3),
        ("guide-3", (s, language) =>
        {
            GuideScenes.Tutorial(s, GuideSteps.Shuffle, language);
            GuideScenes.TapPraise(s);
        }, 1.3),
        ("guide-praise", (s, language) => GuideScenes.Tutorial(s, GuideSteps.Shuffle, language), 0.8),
        ("sign-in", ServicesScenes.SignIn, 0.6),
        ("leaderboard", ServicesScenes.Leaderboard, 0.6),
        ("ad", ServicesScenes.ShowAd, 2.0),
    ];

    public static IReadOnlyList<SnapshotScene> All { get; } =
    [
        .. from language in Languages
           from name in Saved
           let scene = Others.Single(s => s.Name == name)
           select new SnapshotScene($"{name}-{language.Suffix}", s =>
           {
               PlayerPrefsMgr.SetString(LgeMgr.PrefKey, language.Language);
               scene.SetUp(s);
           }, scene.Seconds),
        .. from language in Languages
           from scene in Chosen
           select new SnapshotScene($"{scene.Name}-{language.Suffix}", s => scene.SetUp(s, language.Language), scene.Seconds),
    ];
}
