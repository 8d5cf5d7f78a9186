using Dice;
using PuzzleBox.Game.core;
using PuzzleBox.Game.services;
using PuzzleBox.Game.Tests.games.blocks;
using PuzzleBox.Game.Tests.games.dice;
using PuzzleBox.Game.Tests.ui;
using Xunit;

namespace PuzzleBox.Game.Tests.services.ads;

/// <summary>
/// A video watched with two seconds of a continue countdown left: the game's time stands still under the ad,
/// so the countdown waits and the continue the video pays is still granted.
/// </summary>
public sealed class ContinueUnderAnAdTests
{
    /// <summary>Just before the ad earns its reward.</summary>
    private const double IntoTheAd = DemoAdSettings.DefaultCountdownSeconds - 0.5;

    [Fact]
    public void A_dice_video_watched_late_in_the_countdown_still_continues()
    {
        using var host = UiHost.BootPastSplash();
        DiceHost.OpenEmpty(host);
        host.RunUntil(Msg.HasVideo, maxSeconds: 10);
        // A checkerboard of 1 and 2: full, and nothing merges.
        DiceHost.Place(host, DiceHost.Full(1, 2));
        GameCenter.OtCheck();
        host.RunUntil(() => UiHost.HasWindow("Continue"), maxSeconds: 5);

        WatchLate(host, "Continue", "_Bar/title", "_LookAds", shown: "2");

        Assert.True(GlobalData._Start);
        Assert.Equal(25 - 9, DiceDataMgr._Datas.Count);
        host.AssertNoProblems();
    }

    [Fact]
    public void A_block_puzzle_video_watched_late_in_the_countdown_still_gives_the_three_single_cells()
    {
        using var host = BlocksHost.Start();
        host.RunUntil(Msg.HasVideo, maxSeconds: 10);
        Msg.Send(MsgID.Over1010);
        host.RunUntil(() => UiHost.HasWindow("1010ContinueWnd"), maxSeconds: 5);

        WatchLate(host, "1010ContinueWnd", "_TimeLabel", "_ContinueAdsBtn", shown: "1");

        Assert.All([0, 1, 2], k => Assert.Equal(PoolType.Zfx1_1, BlocksHost.Game._Ctrl!._Groups[k]!._PoolType));
        host.AssertNoProblems();
    }

    /// <summary>
    /// Lets the countdown of <paramref name="window"/> run to 2 s left, where its label shows <paramref name="shown"/>,
    /// taps the video button, checks the countdown holds all through the ad, then lets the ad pay and the window go.
    /// </summary>
    private static void WatchLate(Testing.GameHost host, string window, string label, string videoButton, string shown)
    {
        host.RunFor(8.05);
        Assert.Equal(shown, host.TextAt($"{window}/{label}"));
        host.TapNode($"{window}/{videoButton}");
        host.RunFor(IntoTheAd);

        Assert.True(UiHost.HasWindow(window));
        Assert.Equal(shown, host.TextAt($"{window}/{label}"));

        host.RunFor(3);
        Assert.False(UiHost.HasWindow(window));
    }
}
