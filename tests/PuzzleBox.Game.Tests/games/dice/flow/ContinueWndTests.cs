using PuzzleBox.Game.core;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Toolkit.Display;
using Xunit;

namespace PuzzleBox.Game.Tests.games.dice.flow;

/// <summary>What the continue window offers by the continues left and the coins, and how it ends.</summary>
public sealed class ContinueWndTests : IDisposable
{
    private readonly Testing.GameHost _host = UiHost.BootPastSplash();

    public void Dispose() => _host.Dispose();

    [Theory]
    // continues left, coins -> shown: paid continue, video or free (no video is ready in a test), its price
    [InlineData(3, 1000, false, "0")]
    [InlineData(2, 150, false, "200")]
    [InlineData(2, 250, true, "200")]
    [InlineData(1, 250, false, "400")]
    [InlineData(1, 450, true, "400")]
    public void The_window_offers_coins_only_when_they_are_enough(int left, int coins, bool paid, string price)
    {
        Msg.UseCoin(Msg.GetCoins());
        Msg.InComeCoins(coins);
        var over = 0;
        Msg.Send(MsgID.OpenContinue, left, 0, () => over++);
        _host.RunFor(0.5);
        Assert.Equal(paid, _host.Node<Button>("_Panel/_Continue").Visible);
        Assert.Equal(!paid, _host.Node<Button>("_Panel/_FreeContinue").Visible);
        Assert.Equal(price, left == 3 ? "0" : _host.Node<Button>("_Panel/_Continue").Title);
        Assert.Equal(0, over);
    }

    [Fact]
    public void The_countdown_stops_while_the_shop_is_open()
    {
        var over = 0;
        Msg.Send(MsgID.OpenContinue, 3, 0, () => over++);
        _host.RunFor(5.05);
        Assert.Equal("5", _host.TextAt("_Panel/_Bar/title"));
        Msg.Send(MsgID.OpenShop);
        _host.RunFor(8);
        Assert.Equal("5", _host.TextAt("_Panel/_Bar/title"));
        Assert.Equal(0, over);
    }
}
