/*
 * Covers the coins earned by watching videos, both in the shop and in the smaller window offered
 * on leaving it. The amount grows with the number of videos watched and starts over after a longer
 * absence. Tests install FakeVideos before opening a window, tap the button, and let game time
 * pass until the coins land. Shop finds the manager in the running game, and OpenShop returns the
 * window of that opening, so a test that closes the shop calls it again.
 */
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.services;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Testing;
using PuzzleBox.Toolkit.Display;
using Xunit;

namespace PuzzleBox.Game.Tests.meta.shop;

public sealed class ShopWndTests : IDisposable
{
    private readonly GameHost _host = UiHost.BootPastSplash();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looked up anew on each read; Single throws unless exactly one shop manager is registered.
    /// </summary>
    private static ShopMgr Shop => MainScript.iinst!._Root._MgrCtrl!._Data.OfType<ShopMgr>().Single();

    private ShopWnd OpenShop()
    {
        Msg.Send(MsgID.OpenShop);
        _host.RunFor(0.5);
        return Shop._ShopWnd!;
    }

    /// <summary>
    /// The amount is 80 plus 5 for each video watched, capped at 100: two videos give 90, four give
    /// 100, and nine still give 100.
    /// </summary>
    [Theory]
    [InlineData(0, 80)]
    [InlineData(1, 85)]
    [InlineData(2, 90)]
    [InlineData(3, 95)]
    [InlineData(4, 100)]
    [InlineData(9, 100)]
    public void A_free_video_pays_more_for_each_one_watched_up_to_100(int watched, int coins) =>
        Assert.Equal(coins, ShopMgr.FreeCoinsAfter(watched));

    [Fact]
    public void Free_videos_in_the_shop_pay_80_then_85_each_credited_when_its_coins_land()
    {
        _ = new FakeVideos();
        var wnd = OpenShop();
        var before = Msg.GetCoins();
        Assert.Equal("80", wnd._FreeTitle!.Text);
        // The answer is true while the shop is open.
        Assert.True(Msg.Send(MsgID.OpendShop)!._B);

        _host.TapNode("AdsBtn/freeBtn");
        // The tap alone pays nothing; the coins are credited within the three seconds that follow.
        Assert.Equal(before, Msg.GetCoins());
        _host.RunFor(3);
        Assert.Equal(before + 80, Msg.GetCoins());
        Assert.Equal("85", wnd._FreeTitle.Text);

        _host.TapNode("AdsBtn/freeBtn");
        _host.RunFor(3);
        // Both payments together: 80 + 85 = 165.
        Assert.Equal(before + 165, Msg.GetCoins());
        Assert.Equal(wnd._CoinBtn!.Title, Msg.GetCoins().ToString(System.Globalization.CultureInfo.InvariantCulture));
        _host.AssertNoProblems();
    }

    [Theory]
    [InlineData(5, "85")]
    [InlineData(11, "80")]
    public void After_more_than_10_s_away_the_next_free_video_pays_80_again(double awaySeconds, string pays)
    {
        _ = new FakeVideos();
        var wnd = OpenShop();
        _host.TapNode("AdsBtn/freeBtn");
        _host.RunFor(3);
        Assert.Equal("85", wnd._FreeTitle!.Text);
        // The shop is closed before the game loses focus, so the last line reads the amount from a
        // newly opened window.
        wnd.Close();
        _host.RunFor(0.5);

        _host.SetFocus(false);
        // Time away passes in half-second steps without focus. After 5 s the count of one video
        // still holds and the next pays 85; after 11 s, past the limit of 10, it is back to 80.
        _host.RunFor(awaySeconds, dt: 0.5);
        _host.SetFocus(true);
        // One frame lets the game act on the returned focus before the shop opens again.
        _host.Step(GameHost.FrameSeconds);

        Assert.Equal(pays, OpenShop()._FreeTitle!.Text);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void Leaving_the_shop_offers_the_free_coins_again_only_when_a_video_is_ready_and_nothing_was_claimed(bool ready, bool claim, bool offered)
    {
        var videos = new FakeVideos(ready);
        var wnd = OpenShop();
        Assert.Equal(ready, _host.Node<Button>("AdsBtn/freeBtn").Enabled);
        if (claim)
        {
            _host.TapNode("AdsBtn/freeBtn");
            _host.RunFor(3);
        }

        _host.TapNode("_CloseBtn");
        // The wait covers the shop closing and the offer window, if there is one, opening after
        // it.
        _host.RunFor(1);

        Assert.False(wnd._Exist);
        // The offer needs both conditions: a claimed video suppresses it, and so does the lack of
        // a ready one.
        Assert.Equal(offered, UiHost.HasWindow("FreeCoinsWnd"));
        Assert.Equal(claim ? 1 : 0, videos.Shown);
    }

    [Fact]
    public void The_free_button_follows_the_video_while_the_shop_is_open()
    {
        var videos = new FakeVideos(ready: false);
        OpenShop();
        var button = _host.Node<Button>("AdsBtn/freeBtn");
        Assert.False(button.Enabled);

        videos.Ready = true;
        // A single frame is enough, so the open shop picks up the change by itself, without being
        // reopened.
        _host.Step(GameHost.FrameSeconds);

        Assert.True(button.Enabled);
    }

    [Fact]
    public void The_free_coins_window_pays_its_amount_on_landing_and_closes()
    {
        _ = new FakeVideos();
        // Sets the number of watched videos directly: two of them give 80 + 2 × 5 = 90, the amount
        // shown and paid below.
        AdsCtrl._OnlineShowVideoNum = 2;
        var before = Msg.GetCoins();
        Msg.Send(MsgID.OpenFreeCoins);
        _host.RunFor(0.5);
        Assert.Equal("X90", _host.TextAt("_CoinLabel"));

        _host.TapNode("_LookAdsBtn");
        _host.RunUntil(() => !UiHost.HasWindow("FreeCoinsWnd"), maxSeconds: 5);

        Assert.Equal(before + 90, Msg.GetCoins());
        // This window was opened by its own message, so the shop still reports that it is not
        // open.
        Assert.False(Msg.Send(MsgID.OpendShop)!._B);
    }
}
