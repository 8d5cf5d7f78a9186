/*
 * Follows the game from boot through the splash to the request for the menu, and checks the
 * dimming of an idle screen. The first stage of managers exists after boot; the splash plays its
 * transition, InitMgrCtrl goes out for the second stage, OpenMenuWnd follows and the splash window
 * goes. A fake bridge records the platform calls and a message log records the three start-up
 * messages with their times. Both are shared by the tests through the constructor.
 */
using PuzzleBox.Game.core;
using PuzzleBox.Game.services;
using PuzzleBox.Game.Tests.meta.sound;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;
using PuzzleBox.Toolkit.Packages;
using Xunit;

namespace PuzzleBox.Game.Tests.ui.splash;

public sealed class StartupFlowTests : IDisposable
{
    private readonly FakeBridge _bridge = new();
    private readonly GameHost _host;
    private readonly MessageLog _log;

    public StartupFlowTests()
    {
        _host = GameHost.BootGame();
        // The bridge and the log go in before a test steps any frame, because the first test
        // expects OpenSplash and the first AbOpen call within three frames.
        SDKUtils._Inst = _bridge;
        _log = new MessageLog(() => _host.Time, MsgID.OpenSplash, MsgID.InitMgrCtrl, MsgID.OpenMenuWnd);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>The fixed order of the second stage; the managers built so far keep it.</summary>
    private static readonly string[] SecondStageOrder =
    [
        "UIPkgMgr", "TaskMgr", "AdsCtrl", "PauseMgr", "ShaderUtils", "PhbMrg", "ShopMgr", "SoundMgr", "VibratorMgr", "SettingMgr",
        "GoodMgr", "ShareMgr", "ChengjiuMgr", "UserSDKMgr", "ThemeMgr", "MainLogic", "BeizerMgr", "LoadingMgr", "TextMgr", "AutoMgr",
        "ExpMgr", "ChallengeMgr", "ClaimGiftMgr", "RotateMgr", "MenuMgr", "DiceMgr", "ContinueMgr", "DiceResultMgr", "LevelMedalMgr",
        "DailyGiftMgr", "MergeMgr", "GuideMgr", "MaskMgr", "StartMgr", "ReplayMgr", "ShuffleShopMgr", "EventListen", "FidgetSpinnerMgr",
        "Els1010", "EventListen",
    ];

    /// <summary>
    /// Relies on the splash being fourth in the first stage, which another test here pins; at any
    /// other place the cast or the index fails.
    /// </summary>
    private static SplashLogic Splash => (SplashLogic)MainScript.iinst!._Root._MgrCtrl!._FirstData[3];

    [Fact]
    public void The_splash_shows_its_transition_then_builds_the_second_stage_asks_for_the_menu_and_goes()
    {
        _host.StepFrames(3);
        Assert.Equal([MsgID.OpenSplash], _log.Ids);
        var wnd = Splash._Wnd!;
        Assert.True(UiHost.HasWindow("SplashWnd"));
        Assert.Equal([true], _bridge.AbOpen);
        var show = wnd._Wnd!.GetTransition(SplashWnd.ShowTransition)!;
        Assert.True(show.IsPlaying);
        var shownAt = _host.Time;

        _host.RunUntil(() => _log.Count(MsgID.OpenMenuWnd) > 0, maxSeconds: 20);
        Assert.Equal([MsgID.OpenSplash, MsgID.InitMgrCtrl, MsgID.OpenMenuWnd], _log.Ids);
        // The clock was read after three frames, 3/60 = 0.05 s, so the transition may have started
        // up to that much earlier.
        Assert.True(_log.Received[1].Time - shownAt >= show.Duration - 0.05);
        var built = MainScript.iinst!._Root._MgrCtrl!._Data.Select(m => m.GetType().Name).ToList();
        var at = -1;
        foreach (var name in built)
        {
            // Each search starts after the last match, so managers may be missing but not swapped:
            // after TaskMgr at 1, UIPkgMgr is sought from 2 and gives -1. It also lets EventListen
            // match twice, at 36 and then at 39.
            at = Array.IndexOf(SecondStageOrder, name, at + 1);
            Assert.True(at >= 0, $"{name} is out of the second stage's order in [{string.Join(", ", built)}]");
        }

        _host.RunUntil(() => !UiHost.HasWindow("SplashWnd"), maxSeconds: 5);
        Assert.False(wnd._Exist);
        Assert.Null(UIPackages.Get("SplashWnd"));
        Assert.Equal([true, false], _bridge.AbOpen);
        Assert.True(_host.Audio.MusicPlaying);

        // One more second shows that the second stage is not asked for again once the splash has
        // gone.
        _host.RunFor(1);
        Assert.Equal(1, _log.Count(MsgID.InitMgrCtrl));
        _host.AssertNoProblems();
    }

    [Fact]
    public void The_first_stage_holds_the_window_manager_and_the_splash_in_their_places()
    {
        var first = MainScript.iinst!._Root._MgrCtrl!._FirstData;

        Assert.Equal(["MessageCenter", "LoadTableMgr", "UIRoot", "SplashLogic"], first.Select(m => m.GetType().Name).Take(4));
        Assert.Same(UIRoot.inst, first[2]);
        Assert.Same(_host.Stage!.Root, UiHost.Root._UIRoot.Parent);
    }

    [Fact]
    public void The_screen_dims_after_240_s_without_a_touch_and_the_next_touch_restores_it()
    {
        _host.RunUntil(() => !UiHost.HasWindow("SplashWnd"), maxSeconds: 20);
        // This touch starts the idle time afresh, so the 240 s count from here and not from boot.
        _host.TouchAnywhere();

        _host.RunFor(239, dt: 0.1);
        Assert.Empty(_bridge.Brightness);
        // Brings the idle time to about 240.5 s, just past the limit. The further 60 s show that
        // the dimming is sent once, not on every frame.
        _host.RunFor(1.5, dt: 0.1);
        Assert.Equal([0.01f], _bridge.Brightness);
        _host.RunFor(60, dt: 0.1);
        Assert.Single(_bridge.Brightness);

        _host.TouchAnywhere();
        // A brightness of -1 is what the bridge receives when the touch ends the dimming.
        Assert.Equal([0.01f, -1f], _bridge.Brightness);
    }
}
