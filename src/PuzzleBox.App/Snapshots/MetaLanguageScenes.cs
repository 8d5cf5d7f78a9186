using Dice;
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;

namespace PuzzleBox.App.Snapshots;

/// <summary>
/// The coin, gift, task, settings, theme and menu windows in a right-to-left and a CJK language, where long,
/// mirrored or wide texts show whether the designs hold.
/// </summary>
public static class MetaLanguageScenes
{
    private static readonly (string Suffix, string Language)[] Languages = [("ar", "Arabic"), ("ja", "Japanese")];

    private static readonly (string Name, Action Open, double Seconds)[] Windows =
    [
        ("gift", () => Msg.Send(MsgID.OpenGiftWnd, (int)REWARD_TYPE.COIN, 95, null), 0.8),
        ("shop", () => Msg.Send(MsgID.OpenShop), 0.6),
        ("free-coins", () => Msg.Send(MsgID.OpenFreeCoins), 0.6),
        ("settings", () => Msg.Send(MsgID.OpenSettingWnd), 0.6),
        ("themes", () => Msg.Send(MsgID.OpenTheme), 0.6),
        ("buy-theme", () => Msg.Send(MsgID.ThemeBuy, 3, ThemeData.BackgroundPage, null), 0.6),
        ("pause", () => Msg.Send(MsgID.OpenPauseWnd, 0), 0.5),
        ("quit", () => Msg.Send(MsgID.OpenExitWnd), 0.5),
        ("tasks", OpenTasks, 0.8),
        ("seven-day-gift", OpenSevenDayGift, 0.8),
        ("timed-gift", () => Msg.Send(MsgID.OpenTimeGift, 1, 1, null), 0.8),
    ];

    public static IReadOnlyList<SnapshotScene> All { get; } =
    [
        .. from language in Languages
           from window in Windows
           select new SnapshotScene($"{window.Name}-{language.Suffix}", s => Open(s, language.Language, window.Open), window.Seconds),
        InLanguage(ChallengeScenes.All, "challenge", "ja", "Japanese"),
        InLanguage(AchievementScenes.All, "achievements", "ja", "Japanese"),
        InLanguage(AchievementScenes.All, "achievement-toast", "ja", "Japanese"),
        InLanguage(WheelScenes.All, "wheel-paid", "ar", "Arabic"),
        InLanguage(WheelScenes.All, "wheel-paid", "ja", "Japanese"),
    ];

    /// <summary>Another file's scene <paramref name="name"/>, played by a player whose saved language is <paramref name="language"/>.</summary>
    private static SnapshotScene InLanguage(IReadOnlyList<SnapshotScene> scenes, string name, string suffix, string language)
    {
        var scene = scenes.Single(s => s.Name == name);
        return new SnapshotScene($"{name}-{suffix}", s =>
        {
            PlayerPrefsMgr.SetString(LgeMgr.PrefKey, language);
            scene.SetUp(s);
        }, scene.Seconds);
    }

    /// <summary>Past the splash as a returning player, a few seconds in so a video is ready, then the window in <paramref name="language"/>.</summary>
    private static void Open(SceneRun s, string language, Action open)
    {
        s.PastSplashReturning();
        s.Game.RunFor(4);
        LgeMgr.SetLanguage(language);
        open();
    }

    private static void OpenTasks()
    {
        Msg.Send(MsgID.CompleteTask, TaskType.Bom_Block, 140, true);
        Msg.Send(MsgID.CompleteTask, TaskType.Daily_GetCoin, 320, true);
        Msg.Send(MsgID.CompleteTask, TaskType.LJ_UseCoin, 350, true);
        Msg.Send(MsgID.OpenTaskWnd, 1);
    }

    private static void OpenSevenDayGift()
    {
        PlayerPrefsMgr.SetInt(DailyGiftMgr.SlotKey, 2);
        PlayerPrefsMgr.SetInt(DailyGiftMgr.LastClaimKey, DailyGiftDays.DateKey(DailyGiftMgr.Today.AddDays(-1)));
        Msg.Send(MsgID.OpenDaiyGiftWnd);
    }
}
