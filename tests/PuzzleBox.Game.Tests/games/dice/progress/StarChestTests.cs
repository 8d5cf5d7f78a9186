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
        Assert.Equal((totalAfter, chestsAfter), (GlobalData._TotalStars, GlobalData._StarIndex));
        if (paid)
        {
            var gift = UIRoot.inst!._Data.OfType<GiftWnd>().Single();
            Assert.InRange(gift._Nunber, 80, 120);
            Assert.Equal(REWARD_TYPE.GIFT, gift._REWARD_TYPE);
            var coins = Msg.GetCoins();
            _host.TapNode("DiceReward/_Claim");
            _host.RunUntil(() => !UiHost.HasWindow("ExpWnd"), maxSeconds: 10);
            Assert.Equal(coins + gift._Nunber, Msg.GetCoins());
        }

        _host.RunFor(2);
        Assert.Equal(1, done);
        Assert.Equal(2, Msg.Send(MsgID.GetLv)?._I);
        Assert.Equal(0.5f, (Msg.Send(MsgID.GetExp) as MsgRstFloat)?._Result);
        _host.AssertNoProblems();
    }
}
