/*
 * Opens the result window over a running game, taps replay and follows the coins from launch to
 * payment. The balance is read before the window opens and compared twice, once in flight and once
 * after landing.
 */
using Dice;
using PuzzleBox.Game.core;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.games.dice.flow;

/// <summary>The result of a game pays its coins by a coin shower into the coin counter.</summary>
public sealed class ResultWndTests : IDisposable
{
    private readonly GameHost _host = UiHost.BootPastSplash();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_result_coins_fly_into_the_coin_counter_and_are_paid_when_they_land()
    {
        Msg.Send(MsgID.OpenDiceWnd);
        _host.RunFor(2);
        var game = UIRoot.inst!._Data.OfType<DiceMain>().Single();
        var coins = Msg.GetCoins();
        var closed = 0;
        Msg.Send(MsgID.OpenDiceResultWnd, 0, 0, () => closed++);
        _host.RunFor(1);

        _host.TapNode("ResultWnd/_Panel/_Replay");
        // A short wait, so the shower has started but no coin has landed.
        _host.RunFor(0.1);
        var shower = MainScript.iinst!._Root._MgrCtrl!._Data.OfType<BeizerMgr>().Single().Data;
        Assert.NotEmpty(shower);
        // The last point of each flight path must lie within one unit of the game's coin button.
        Assert.All(shower, f => Assert.True((f.Points[^1] - game._CoinBtnPos).Length() < 1f, $"a coin flies to {f.Points[^1]}"));
        Assert.Equal(coins, Msg.GetCoins());

        _host.RunFor(3);
        Assert.Equal(coins + GlobalData._ResultCoins, Msg.GetCoins());
        // The window's callback must run exactly once.
        Assert.Equal(1, closed);
    }
}
