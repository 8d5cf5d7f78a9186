using Dice;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.games.dice.progress;

/// <summary>The end of a game in the running app: the stars of the game go into the star chest bar; a full bar pays its gift.</summary>
public sealed class StarChestTests : IDisposable
{
    private readonly GameHost _host = UiHost.BootPastSplash();

    public void Dispose() => _host.Dispose();

    [Theory]
    // stars toward the chest (those of this game among them), chests earned -> a chest paid, stars and chests after
    [InlineData(3, 2, 0, true, 0, 1)]
    [InlineData(2, 1, 0, false, 2, 0)]
    [InlineData(1, 0, 2, false, 1, 2)]
    [InlineData(4, 1, 3, true, 0, 4)]
    [InlineData(3, 1, 3, false, 3, 3)]
    public void A_full_star_bar_pays_a_gift_of_80_to_120_coins_and_starts_the_bar_again(int total, int stars, int chests, bool paid, int totalAfter, int chestsAfter)
    {
        // Level 2 with no experience: the game's 10 do not level up, so no level-up window comes in between.
        Msg.Send(MsgID.UpLv, 10);
        GlobalData._TotalStars = total;
        GlobalData._Stars = stars;
        GlobalData._StarIndex = chests;
        var done = 0;

        Msg.Send(MsgID.OpenDiceExpWnd, 0, 0, () => done++);
        _host.RunUntil(() => UiHost.HasWindow("DiceReward") || !UiHost.HasWindow("ExpWnd"), maxSeconds: 10);

        Assert.Equal(paid, UiHost.HasWindow("DiceReward"));
        if (paid)
        {
            // The bar stays full until the chest's coins are credited.
            Assert.Equal((total, chests), (GlobalData._TotalStars, GlobalData._StarIndex));
            var gift = UIRoot.inst!._Data.OfType<GiftWnd>().Single();
            Assert.InRange(gift._Nunber, 80, 120);
            Assert.Equal(REWARD_TYPE.GIFT, gift._REWARD_TYPE);
            var coins = Msg.GetCoins();
            _host.TapNode("DiceReward/_Claim");
            _host.RunUntil(() => !UiHost.HasWindow("ExpWnd"), maxSeconds: 10);
            Assert.Equal(coins + gift._Nunber, Msg.GetCoins());
        }

        Assert.Equal((totalAfter, chestsAfter), (GlobalData._TotalStars, GlobalData._StarIndex));

        _host.RunFor(2);
        Assert.Equal(1, done);
        Assert.Equal(2, Msg.Send(MsgID.GetLv)?._I);
        Assert.Equal(0.5f, (Msg.Send(MsgID.GetExp) as MsgRstFloat)?._Result);
        _host.AssertNoProblems();
    }

    [Theory]
    // quit while the gift window waits for its claim: nothing paid, the bar kept full for the next game's end;
    // quit while the claimed coins fly: credited once, the bar emptied
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_before_the_chest_is_credited_loses_neither_the_coins_nor_the_stars(bool claimed)
    {
        GlobalData._TotalStars = 3;
        GlobalData._Stars = 1;
        GlobalData._StarIndex = 0;
        var coins = Msg.GetCoins();
        Msg.Send(MsgID.OpenDiceExpWnd, 0, 0, () => { });
        _host.RunUntil(() => UiHost.HasWindow("DiceReward"), maxSeconds: 10);
        var gift = UIRoot.inst!._Data.OfType<GiftWnd>().Single()._Nunber;
        if (claimed)
        {
            _host.TapNode("DiceReward/_Claim");
            _host.RunFor(0.2);
        }

        _host.Quit();

        var expected = claimed ? (coins + gift, 0, 1) : (coins, 3, 0);
        Assert.Equal(expected, (_host.Prefs.GetInt(ShopMgr.CoinKey, ShopMgr.FreshInstallCoins), _host.Prefs.GetInt("_TotalStars", 1), _host.Prefs.GetInt("_StarIndex", 0)));
    }
}
