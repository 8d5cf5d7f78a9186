/*
 * Plays the reward window from its opening message to the payout. Open passes the reward type, the
 * amount and the caller's action, and returns the live window. FakeVideos takes the place of the
 * ad video and decides whether one is ready and counts as watched. Payouts are measured against a
 * balance read beforehand, and claim tests run frames until the window is gone, because the coins
 * arrive some time after the tap.
 */
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Testing;
using PuzzleBox.Toolkit.Display;
using Xunit;

namespace PuzzleBox.Game.Tests.meta.shop;

public sealed class GiftWndTests : IDisposable
{
    private readonly GameHost _host = UiHost.BootPastSplash();

    public void Dispose() => _host.Dispose();

    private GiftWnd Open(REWARD_TYPE type, int amount, Action? cb)
    {
        Msg.Send(MsgID.OpenGiftWnd, (int)type, amount, cb);
        _host.RunFor(0.5);
        // The window is read from its manager after the wait, when it exists; Single fails the
        // test unless there is exactly one such manager.
        return MainScript.iinst!._Root._MgrCtrl!._Data.OfType<ClaimGiftMgr>().Single()._GiftWnd!;
    }

    [Theory]
    [InlineData(REWARD_TYPE.GIFT, 0)]
    [InlineData(REWARD_TYPE.COIN, 1)]
    public void The_window_shows_the_amount_and_the_page_of_its_type(REWARD_TYPE type, int page)
    {
        var wnd = Open(type, 60, null);

        Assert.Equal("+60", _host.TextAt("_Panel/CoinsGet"));
        Assert.Equal(page, wnd._Type!.SelectedIndex);
        Assert.Equal(1, _host.Plays(GiftWnd.OpenSound));
        Assert.Equal(1, _host.Plays(GiftWnd.ValueSound));
        _host.AssertNoProblems();
    }

    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 100)]
    public void Coins_are_credited_when_they_land_then_the_callers_action_runs_before_the_window_closes(bool doubled, int paid)
    {
        var videos = new FakeVideos();
        var before = Msg.GetCoins();
        var existedAtAction = new List<bool>();
        // The action notes whether the window is still there when it runs, and the length of the
        // list tells how often it ran.
        var wnd = Open(REWARD_TYPE.GIFT, 50, () => existedAtAction.Add(UiHost.HasWindow("DiceReward")));

        _host.TapNode(doubled ? "_Panel/_LookAdsBtn" : "_Panel/_Claim");
        _host.Step(GameHost.FrameSeconds);
        // One frame after the tap nothing is paid and the action has not run, so neither is tied
        // to the tap itself.
        Assert.Equal(before, Msg.GetCoins());
        Assert.Empty(existedAtAction);

        _host.RunUntil(() => !wnd._Exist, maxSeconds: 5);

        Assert.Equal(before + paid, Msg.GetCoins());
        // A single true means that the action ran once, with the window still open.
        Assert.Equal([true], existedAtAction);
        // The plain claim pays 50 without a video; the doubling button shows one and pays 100.
        Assert.Equal(doubled ? 1 : 0, videos.Shown);
        _host.AssertNoProblems();
    }

    [Fact]
    public void A_video_that_is_not_watched_pays_nothing_and_the_window_stays()
    {
        var videos = new FakeVideos(watched: false);
        var before = Msg.GetCoins();
        var wnd = Open(REWARD_TYPE.COIN, 40, null);

        _host.TapNode("_Panel/_LookAdsBtn");
        // Three seconds leave time for a payout that must not come.
        _host.RunFor(3);

        Assert.Equal(1, videos.Shown);
        Assert.Equal(before, Msg.GetCoins());
        Assert.True(wnd._Exist);
        Assert.Equal(1, wnd._DoubleClaim);
    }

    [Fact]
    public void Without_a_ready_video_the_doubling_button_is_disabled()
    {
        // Created for its side effect, before the window opens, so the button finds no video
        // ready.
        _ = new FakeVideos(ready: false);

        Open(REWARD_TYPE.GIFT, 10, null);

        Assert.False(_host.Node<Button>("_Panel/_LookAdsBtn").Enabled);
    }

    [Fact]
    public void A_double_tap_on_claim_pays_once()
    {
        var before = Msg.GetCoins();
        var wnd = Open(REWARD_TYPE.COIN, 30, null);

        _host.TapNode("_Panel/_Claim");
        // The second tap comes while the first claim is still being paid out; a repeated payment
        // would show as 60 instead of 30.
        _host.TapNode("_Panel/_Claim");
        _host.RunUntil(() => !wnd._Exist, maxSeconds: 5);

        Assert.Equal(before + 30, Msg.GetCoins());
    }
}
