/*
 * Boots the game headlessly with chosen ad settings, asks for rewarded videos through Msg and
 * checks what the callback receives, with the demo network and its overlay doing the real work in
 * between. Each test calls Boot first, because Host and Network read the _host field that it
 * fills. Game time passes only as a test runs the host, so the countdown is crossed by exact
 * amounts.
 */
using System.Numerics;
using PuzzleBox.Engine.Input;
using PuzzleBox.Game.core;
using PuzzleBox.Game.services;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.services.ads;

/// <summary>The demo network end to end: real units, the real overlay, the reward through the bus.</summary>
public sealed class DemoAdNetworkTests : IDisposable
{
    private GameHost? _host;

    public void Dispose() => _host?.Dispose();

    private GameHost Host => _host!;

    private DemoAdNetwork Network => Host.Main.GetComponent<DemoAdNetwork>()!;

    /// <summary>Past the splash with <paramref name="config"/> set before the managers are built, and a video loaded unless ads are off.</summary>
    private void Boot(params (string Key, string Value)[] config)
    {
        _host = GameHost.BootGame();
        foreach (var (key, value) in config)
            AppConfig.Set(key, value);
        // Two conditions, as the managers may be ready while the splash still covers the stage.
        _host.RunUntil(() => MainScript.iinst!._Root._MgrCtrl!._Data.Length > 0 && !UiHost.HasWindow("SplashWnd"), maxSeconds: 20);
    }

    [Fact]
    public void A_watched_video_pays_once_on_the_frame_after_the_countdown()
    {
        Boot();
        Host.RunUntil(Msg.HasVideo, maxSeconds: 10);
        var answers = new List<bool>();
        Msg.ShowVideo(answers.Add);

        Assert.NotNull(Network.Showing);
        // Stops 0.1 s short of the countdown, where no answer may exist yet. The next run covers
        // that 0.1 s, the linger and 0.4 s to spare.
        Host.RunFor(DemoAdSettings.DefaultCountdownSeconds - 0.1);
        Assert.Empty(answers);
        Host.RunFor(DemoAdNetwork.EarnedLingerSeconds + 0.5);

        Assert.Equal([true], answers);
        Assert.Equal(1, AdsCtrl._OnlineShowVideoNum);
        Assert.Null(Network.Showing);
        Host.AssertNoProblems();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_early_pays_nothing_and_the_overlay_blocks_play_and_holds_the_music_meanwhile(bool byBackKey)
    {
        Boot(("adsCountdownSeconds", "3"));
        Host.RunUntil(Msg.HasVideo, maxSeconds: 10);
        Assert.True(Host.Audio.MusicPlaying);
        var answers = new List<bool>();
        Msg.ShowVideo(answers.Add);
        Host.RunFor(0.5);

        Assert.True(Host.Audio.MusicPaused);
        var wnd = Host.Node("DemoAdWnd");
        // Points spread over the stage: each touch must land on the overlay or a descendant of it.
        // A hit on nothing fails too, since IsWithin returns false for null.
        foreach (var point in new[] { new Vector2(100, 700), new Vector2(360, 1250), new Vector2(700, 400) })
        {
            var hit = Host.Stage!.HitTest(point);
            Assert.True(IsWithin(hit, wnd), $"a touch at {point} reaches {hit?.Name ?? "nothing"}");
        }

        if (byBackKey)
            Host.Press(Key.Escape);
        else
            Host.TapNode("DemoAdWnd/closeAdBtn");
        // The ad is closed 0.5 s into a 3 s countdown, so 5 s more would reveal a reward still
        // paid when the countdown runs out.
        Host.RunFor(5);

        Assert.Empty(answers);
        // The back key must be used up by the ad and not open the pause window as well.
        Assert.False(UiHost.HasWindow("PauseWnd"));
        Assert.Equal(0, AdsCtrl._OnlineShowVideoNum);
        Assert.Null(Network.Showing);
        Assert.False(Host.Audio.MusicPaused);
        Host.AssertNoProblems();
    }

    private static bool IsWithin(Toolkit.Display.Node? node, Toolkit.Display.Node root)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n == root)
                return true;
        }

        return false;
    }

    [Fact]
    public void With_ads_off_no_unit_ever_loads()
    {
        Boot(("ads", "off"));
        // The other tests get a video within 10 s, so 45 s leaves ample time for a load that
        // should not happen.
        Host.RunFor(45);

        Assert.False(Msg.HasVideo());
        Assert.False(Msg.HasIntersVideo());
        var answers = new List<bool>();
        Msg.ShowVideo(answers.Add);
        // The refusal arrives inside the ShowVideo call, with no frame run in between. A video
        // closed early differs: its callback is not called at all.
        Assert.Equal([false], answers);
        Assert.Null(Network.Showing);
    }
}
