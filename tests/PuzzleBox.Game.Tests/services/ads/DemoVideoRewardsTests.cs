using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.services;
using PuzzleBox.Game.Tests.ui;
using Xunit;

namespace PuzzleBox.Game.Tests.services.ads;

/// <summary>
/// The coin offers that pay for a rewarded video, played through the demo network's own overlay: a video watched
/// to the end pays the offer once, with the ad tasks; one closed early pays nothing and leaves the offer open.
/// </summary>
public sealed class DemoVideoRewardsTests
{
    public static TheoryData<string, string, int, bool> Offers => new()
    {
        // window, its video button, coins a watched video pays, watched to the end
        { "DiceReward", "_Panel/_LookAdsBtn", 100, true },
        { "DiceReward", "_Panel/_LookAdsBtn", 100, false },
        { "FreeCoinsWnd", "_LookAdsBtn", 80, true },
        { "FreeCoinsWnd", "_LookAdsBtn", 80, false },
        { "ShopWnd", "AdsBtn/freeBtn", 80, true },
        { "ShopWnd", "AdsBtn/freeBtn", 80, false },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void A_watched_video_pays_the_offer_once_and_one_closed_early_pays_nothing(string window, string button, int paid, bool watched)
    {
        using var host = UiHost.BootPastSplash();
        host.RunUntil(Msg.HasVideo, maxSeconds: 10);
        var tasks = new List<string>();
        _ = new TaskProbe(tasks);
        switch (window)
        {
            case "DiceReward":
                Msg.Send(MsgID.OpenGiftWnd, (int)REWARD_TYPE.COIN, 50, null);
                break;
            case "FreeCoinsWnd":
                Msg.Send(MsgID.OpenFreeCoins);
                break;
            default:
                Msg.Send(MsgID.OpenShop);
                break;
        }

        host.RunFor(0.6);
        var before = Msg.GetCoins();
        host.TapNode(button);
        host.RunFor(0.5);
        Assert.True(UiHost.HasWindow("DemoAdWnd"));

        if (watched)
            host.RunFor(DemoAdSettings.DefaultCountdownSeconds + DemoAdNetwork.EarnedLingerSeconds);
        else
            host.TapNode("DemoAdWnd/closeAdBtn");
        host.RunFor(4);

        Assert.False(UiHost.HasWindow("DemoAdWnd"));
        Assert.Equal(before + (watched ? paid : 0), Msg.GetCoins());
        Assert.Equal(watched ? 1 : 0, tasks.Count(t => t == $"{TaskType.Daily_Ads}+1"));
        if (!watched)
            Assert.True(UiHost.HasWindow(window));
        host.AssertNoProblems();
    }
}
