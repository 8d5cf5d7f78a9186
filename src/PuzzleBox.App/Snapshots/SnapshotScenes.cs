using PuzzleBox.App.Boot;
using System.Numerics;
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;

namespace PuzzleBox.App.Snapshots;

/// <summary>The game scenes the snapshots show, each a moment of the real game booted headless. Add a scene here.</summary>
public static class SnapshotScenes
{
    public static IReadOnlyList<SnapshotScene> All { get; } =
    [
        new("splash-start", s => s.UntilSplash(), 0.3),
        // The show lasts 2.1 s and the splash closes in the frame it ends: this is its last frame on screen.
        new("splash", s => s.UntilSplash(), 2.08),
        new("language", s => s.Open(new LanguageWnd()), 0.5),
        new("language-ar", s => OpenLanguage(s, "Arabic"), 0.5),
        new("language-ja", s => OpenLanguage(s, "Japanese"), 0.5),
        // The bar fills in a second.
        new("loading", s => Open(s, MsgID.OpenLoading), 0.5),
        // All nine coins in the air, the first about to land.
        new("coin-shower", CoinShower, 1.0),
        new("effects", Effects, 0.4),
        // The second tap pressed while the ripple of the first spreads.
        new("finger", FingerTaps, 1.1),
        new("tip", s => Tip(s, "观看视频，免费使用"), 0.5),
        // What a second copy of the game shows when the data folder is in use.
        new("start-notice", s => StartNotice.Build(s.StageRoot, "PuzzleBox cannot start",
            "The game is already running with the data folder /home/player/.local/share/PuzzleBox; close it first, or start this one with another --data-dir."), 0.1),
        .. HubScenes.All,
        .. ServicesScenes.All,
        .. BlocksScenes.All,
        .. DiceScenes.All,
        .. DiceTextScenes.All,
        .. ChallengeScenes.All,
        .. DailyScenes.All,
        .. SuperScenes.All,
        .. GuideScenes.All,
        .. ToysScenes.All,
        .. TaskScenes.All,
        .. AchievementScenes.All,
        .. WheelScenes.All,
        .. MetaLanguageScenes.All,
        .. BaseScenes.All,
        .. LookScenes.All,
    ];

    /// <summary>
    /// Components that show nothing until the game plays them, with where they can be seen: a blank picture
    /// of one of these at rest is right.
    /// </summary>
    public static IReadOnlyDictionary<string, string> BlankAtRest { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Dice/ChengjiuTip"] = "the toast of an achievement level, hidden until a level is reached: see scenes/achievement-toast.png",
        ["Dice/DieMark"] = "the badge of a marked die, empty on a plain one: see scenes/dice-board.png",
        ["Dice/_RightUpTween"] = "a marking in flight, empty until the flight gives it its badge: see scenes/super-flight.png",
        ["Guide/GuideLayer"] = "the tutorial's frame and finger, placed by code on the control to use: see scenes/guide-1.png",
        ["Dice/UIFont"] = "empty until a score floats up: see scenes/dice-merge.png",
        ["UtilsPkg/_Occlude"] = "an invisible touch blocker",
        ["UtilsPkg/HitTxt"] = "empty until a score floats up: see scenes/effects.png",
        ["UtilsPkg/TipText"] = "hidden until a tip plays: see scenes/tip.png",
        ["UtilsPkg/fasan"] = "hidden until the finger taps: see scenes/finger.png",
    };

    private static void OpenLanguage(SceneRun s, string language)
    {
        s.PastSplashReturning();
        LgeMgr.SetLanguage(language);
        s.Open(new LanguageWnd());
    }

    private static void Open(SceneRun s, MsgID window)
    {
        s.PastSplashReturning();
        Msg.Send(window);
    }

    private static void CoinShower(SceneRun s)
    {
        var wnd = s.OpenBackdrop("免费钻石！");
        Msg.PlayLoopBeizer(SceneRun.CentreOf(wnd.ClaimBtn), wnd._CoinBtnPos, null, wnd._CoinIcon, 1.6f, "_Coin");
    }

    /// <summary>The firework first, so its rockets have burst when the quick effects are mid-play.</summary>
    private static void Effects(SceneRun s)
    {
        var wnd = s.OpenBackdrop("恭喜！");
        Firework.Get()?.SetOnce();
        s.Game.RunFor(1.5);
        CrashBox.Get(0, new Vector2(150, 930));
        CrashBox.Get(3, new Vector2(360, 960));
        CrashBox.Get(5, new Vector2(570, 930));
        StarEffect.Get(ScenePos.FromUi(SceneRun.CentreOf(wnd._Wnd?.GetChildOrNull("reward"))), 1f, 1f);
        PopTxt.Get(new Vector2(570, 850), "+120", 0f, 3, s.StageRoot, 1);
        flycomNoLight.Get()?.SetValue(new Vector2(150, 930), wnd._CoinBtnPos, 0.02f, null);
    }

    private static void FingerTaps(SceneRun s)
    {
        var wnd = s.OpenBackdrop("点击继续");
        Finger.OnTouch(SceneRun.CentreOf(wnd.ClaimBtn), null, 3, 1);
    }

    private static void Tip(SceneRun s, string key)
    {
        s.OpenBackdrop("免费钻石！");
        Msg.Send(MsgID.TextTip, key);
    }
}
