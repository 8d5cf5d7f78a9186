/*
 * Checks the coin balance of a fully booted game: the first amount, spending, income and the
 * repair of a bad saved value. Boot creates the host, lets a test seed the preferences and then
 * runs frames until managers exist, so a saved balance has to be written through its seed
 * argument. A MessageLog is made after Boot, which keeps start-up messages out of the counts.
 */
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.meta.shop;

public sealed class CoinBalanceTests : IDisposable
{
    /// <summary>
    /// Stays null until Boot runs, so Dispose has to accept a test that failed before it had a
    /// host.
    /// </summary>
    private GameHost? _host;

    public void Dispose() => _host?.Dispose();

    private GameHost Boot(Action<GameHost>? seed = null)
    {
        _host = GameHost.BootGame(beforeStart: null);
        // Seeding comes before the frames that bring up the managers, so the saved balance is in
        // place when it is loaded.
        seed?.Invoke(_host);
        _host.RunUntil(() => MainScript.iinst!._Root._MgrCtrl!._Data.Length > 0, maxSeconds: 20);
        return _host;
    }

    private static int Coins => Msg.GetCoins();

    [Fact]
    public void A_fresh_install_has_100_coins()
    {
        var host = Boot();

        Assert.Equal(ShopMgr.FreshInstallCoins, Coins);
        host.AssertNoProblems();
    }

    [Theory]
    [InlineData(100, 100, 1, 0)]
    [InlineData(100, 101, 0, 100)]
    [InlineData(100, 0, 1, 100)]
    public void Spending_succeeds_only_when_the_balance_covers_the_price(int balance, int price, int answer, int left)
    {
        var host = Boot();
        var log = new MessageLog(() => host.Time, MsgID.RefashCoin, MsgID.CompleteTask);
        // The balance column is not seeded anywhere; this line ties it to the amount of a fresh
        // install.
        Assert.Equal(balance, Coins);

        Assert.Equal(answer, Msg.Send(MsgID.UseCoin, price)!._I);

        Assert.Equal(left, Coins);
        var changed = answer == 1;
        // A refused purchase, such as 101 against 100, sends neither message. A price of 0 counts
        // as a success and still reports.
        Assert.Equal(changed ? 1 : 0, log.Count(MsgID.RefashCoin));
        Assert.Equal(changed ? [(TaskType.LJ_UseCoin, price)] : [], log.Tasks);
        // The preference is written through on a later frame, so the key is checked after one
        // step. After a refusal it stays absent, as nothing was saved.
        host.Step(GameHost.FrameSeconds);
        Assert.Equal(changed, host.Prefs.HasKey(ShopMgr.CoinKey));
    }

    [Fact]
    public void Income_adds_saves_at_once_and_reports_once_to_every_open_coin_button()
    {
        var host = Boot();
        var log = new MessageLog(() => host.Time, MsgID.RefashCoin, MsgID.CompleteTask);

        Msg.InComeCoins(35);
        host.Step(GameHost.FrameSeconds);

        Assert.Equal(135, Coins);
        // The refresh message carries the new total, 100 + 35 = 135, while the task report below
        // carries the gain, 35.
        Assert.Equal([(MsgID.RefashCoin, 135)], log.Received.Where(r => r.Id == MsgID.RefashCoin).Select(r => (r.Id, r.Value)));
        Assert.Equal([(TaskType.Daily_GetCoin, 35)], log.Tasks);
        Assert.Equal(135, host.Prefs.GetInt(ShopMgr.CoinKey, 0));
    }

    [Theory]
    [InlineData("negative", -40, 0)]
    [InlineData("not a number", null, ShopMgr.FreshInstallCoins)]
    public void A_bad_saved_balance_is_logged_and_replaced_by_a_sane_one(string what, int? saved, int expected)
    {
        var host = Boot(h =>
        {
            // A null in the row stands for text stored under the key that should hold a number.
            if (saved is { } v)
                h.Prefs.SetInt(ShopMgr.CoinKey, v);
            else
                h.Prefs.SetString(ShopMgr.CoinKey, "lots");
        });

        Assert.Equal(expected, Coins);
        var error = Assert.Single(host.Log.Entries, e => e.Type == LogType.Error);
        Assert.Contains(ShopMgr.CoinKey, error.Message, StringComparison.Ordinal);
        Assert.Contains(what, error.Message, StringComparison.Ordinal);

        // One coin more than the repaired balance must be refused: 1 against 0, or 101 against
        // 100.
        Assert.Equal(0, Msg.Send(MsgID.UseCoin, expected + 1)!._I);
        Assert.Equal(expected, Coins);
    }
}
