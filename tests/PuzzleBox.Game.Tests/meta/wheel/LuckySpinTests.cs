/*
 * Takes one banked lucky spin from the dice game through the wheel and gift windows. The
 * constructor boots the game, opens the dice window and starts play; the test then opens the wheel
 * from there, spins or not, closes it and checks the bank in GlobalData._Luckys and the coins.
 */
using Dice;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.meta.wheel;

/// <summary>The dice game's banked lucky spin cashed in on the wheel, end to end.</summary>
public sealed class LuckySpinTests : IDisposable
{
    private readonly GameHost _host = UiHost.BootPastSplash();

    public LuckySpinTests()
    {
        GlobalData.SetTargetsDone();
        Msg.Send(MsgID.OpenDiceWnd);
        _host.RunFor(4);
        GlobalData._Start = true;
    }

    public void Dispose() => _host.Dispose();

    private static T Mgr<T>() => MainScript.iinst!._Root._MgrCtrl!._Data.OfType<T>().Single();

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_spin_uses_the_banked_lucky_spin_and_closing_the_wheel_unspun_keeps_it(bool spin, int left)
    {
        _ = new FakeVideos();
        GlobalData._Luckys = 1;
        // _Luckys was written directly, so Reset comes before the tap to let the dice window take
        // up the new value.
        UiHost.Root._Data.OfType<DiceMain>().Single()._Super!.Reset();
        var before = Msg.GetCoins();

        _host.TapNode("_Func");
        _host.RunFor(0.6);
        var wnd = Mgr<RotateMgr>()._RotateWnd!;
        Assert.True(wnd._Exist);
        // Stays 0 without a spin, so one coin check serves both cases.
        var paid = 0;
        if (spin)
        {
            _host.TapNode("_StartBtn");
            _host.RunUntil(() => Mgr<ClaimGiftMgr>()._GiftWnd?._Exist == true, maxSeconds: 8);
            var gift = Mgr<ClaimGiftMgr>()._GiftWnd!;
            paid = gift._Nunber;
            _host.Tap(gift._Claim!.GlobalCenter);
            _host.RunUntil(() => !gift._Exist, maxSeconds: 5);
        }

        // Still 1 after the prize is claimed: the banked spin is used up only when the wheel
        // closes.
        Assert.Equal(1, GlobalData._Luckys);
        _host.Tap(wnd._CloseBtn!.GlobalCenter);
        _host.RunUntil(() => !wnd._Exist, maxSeconds: 2);

        Assert.Equal(left, GlobalData._Luckys);
        Assert.Equal(before + paid, Msg.GetCoins());
        _host.AssertNoProblems();
    }
}
