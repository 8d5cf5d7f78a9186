/*
 * Opens the shuffle shop through its message with a price and a closing callback, then taps one of
 * its buttons and checks coins, shuffles, packs bought and whether the window is gone. Every way
 * out that closes the window must run the callback, which counts in _closed. A recorder for the
 * coin shop's message shows when a purchase was refused for lack of coins.
 */
using Dice;
using PuzzleBox.Game.core;
using PuzzleBox.Game.Tests.core;
using PuzzleBox.Game.Tests.meta;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Toolkit.Display;
using Xunit;

namespace PuzzleBox.Game.Tests.games.dice.super;

/// <summary>The shuffle shop: its price, buying with coins or a video, and the callback on closing.</summary>
public sealed class ShuffleShopTests : IDisposable
{
    private readonly Testing.GameHost _host = UiHost.BootPastSplash();
    /// <summary>
    /// The test framework builds a new instance for each case, so this record and _closed start
    /// empty every time.
    /// </summary>
    private readonly RecordingMessager _shop = new(MsgID.OpenShop);
    private int _closed;

    public void Dispose() => _host.Dispose();

    [Theory]
    // packs bought in this game -> price asked, price shown
    [InlineData(0, 200, "200")]
    [InlineData(1, 400, "400")]
    [InlineData(2, 600, "600")]
    [InlineData(3, 800, "600")]
    [InlineData(9, 2000, "600")]
    public void The_price_rises_by_200_a_pack_and_the_shop_never_asks_more_than_600(int bought, int asked, string shown)
    {
        // Price itself has no cap: nine packs give 200 times 10, or 2000. The limit of 600 is
        // applied by the window, as its button shows.
        Assert.Equal(asked, ShuffleShopWnd.Price(bought));
        Open(asked);
        Assert.Equal(shown, _host.Node<Button>("_Buy").Title);
    }

    [Theory]
    // coins -> bought (else the coin shop opens and the window stays)
    [InlineData(600, true)]
    [InlineData(599, false)]
    public void Buying_spends_the_capped_price_or_opens_the_coin_shop(int coins, bool bought)
    {
        // Emptying the purse first makes the balance exactly the case's number, whatever a fresh
        // install starts with.
        Msg.UseCoin(Msg.GetCoins());
        Msg.InComeCoins(coins);
        var before = GlobalData._ShuffleCount;
        // Asking 1000 brings the cap into play: 600 coins are just enough, and 599 are one short.
        Open(1000);

        _host.TapNode("_Buy");
        _host.RunFor(0.6);

        Assert.Equal(bought ? 0 : coins, Msg.GetCoins());
        Assert.Equal(before + (bought ? 5 : 0), GlobalData._ShuffleCount);
        Assert.Equal(bought ? 1 : 0, GlobalData._ShuffleBuy);
        Assert.Equal(bought ? 0 : 1, _shop.Received.Count);
        Assert.Equal(!bought, UiHost.HasWindow("ShuffleShop"));
        Assert.Equal(bought ? 1 : 0, _closed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_gives_the_pack_whatever_its_answer(bool watched)
    {
        // Creating the fake is enough to put it in place, so the object is not kept.
        _ = new FakeVideos(watched: watched);
        var before = GlobalData._ShuffleCount;
        Open(200);

        _host.TapNode("_LookAdsBtn");
        _host.RunFor(0.6);

        Assert.Equal(before + 5, GlobalData._ShuffleCount);
        Assert.Equal(1, GlobalData._ShuffleBuy);
        Assert.False(UiHost.HasWindow("ShuffleShop"));
        Assert.Equal(1, _closed);
    }

    [Fact]
    public void Closing_without_buying_runs_the_callback_once_and_gives_nothing()
    {
        var before = GlobalData._ShuffleCount;
        Open(200);

        _host.TapNode("ShuffleShop/_CloseBtn");
        _host.RunFor(0.6);
        // The second opening shows that the first callback does not linger: two closings must give
        // 2, where a leftover callback would give 3.
        Open(200);
        _host.TapNode("ShuffleShop/_CloseBtn");
        _host.RunFor(0.6);

        Assert.Equal(before, GlobalData._ShuffleCount);
        Assert.Equal(2, _closed);
    }

    private void Open(int price)
    {
        Msg.Send(MsgID.OpenShuffleShop, price, 0, () => _closed++);
        _host.RunFor(0.5);
    }
}
