/*
 * Checks the timed gift: its ten-minute wait, the countdown text, and a window that pays once or,
 * after a video, double. Step jumps over the long waits and RunFor lets windows open and close.
 * ToGet opens the gift window only when the wait is over, and collecting the gift starts the wait
 * again.
 */
using Dice;
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.Tests.core;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;
using PuzzleBox.Toolkit.Display;
using Xunit;

namespace PuzzleBox.Game.Tests.meta.gift;

public sealed class TimeGiftTests : IDisposable
{
    private readonly GameHost _host = UiHost.BootPastSplash();

    public void Dispose() => _host.Dispose();

    private static ShopMgr Shop => MainScript.iinst!._Root._MgrCtrl!._Data.OfType<ShopMgr>().Single();

    /// <summary>
    /// Negative waits read as zero, and both parts have two digits: 605 is 10 times 60 plus 5.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00")]
    [InlineData(0, "00:00")]
    [InlineData(9, "00:09")]
    [InlineData(75, "01:15")]
    [InlineData(600, "10:00")]
    [InlineData(605, "10:05")]
    public void The_wait_reads_as_minutes_and_seconds(int seconds, string text) => Assert.Equal(text, TimeGiftMgr.Format(seconds));

    [Theory]
    [InlineData(false, 100, "免费礼物x1")]
    [InlineData(true, 200, "免费礼物x2")]
    public void Ready_after_ten_minutes_paid_once_or_doubled_and_the_wait_starts_again(bool doubled, int paid, string logged)
    {
        var videos = new FakeVideos();
        var events = new RecordingMessager(MsgID.UmengLog);
        Assert.Equal("10:00", TimeGiftMgr.GetTime());
        var actions = 0;

        // One second short of the wait, so the request below must open nothing.
        _host.Step(599);
        Assert.False(TimeGiftMgr.HasGet());
        TimeGiftMgr.ToGet(1, 1, () => actions++);
        _host.RunFor(0.5);
        Assert.Null(Shop._TimeGiftWnd);

        // Together with the 599 and 0.5 seconds already run, this passes 600.
        _host.Step(1.2);
        Assert.Equal("00:00", TimeGiftMgr.GetTime());
        var before = Msg.GetCoins();
        TimeGiftMgr.ToGet(1, 1, () => actions++);
        _host.RunFor(0.6);
        var wnd = Shop._TimeGiftWnd!;
        Assert.True(wnd._Exist);

        _host.TapNode(doubled ? "_Panel/_LookAdsBtn" : "_Panel/_Claim");
        _host.RunUntil(() => !wnd._Exist, maxSeconds: 6);

        Assert.Equal(before + paid, Msg.GetCoins());
        // Only income entries are compared, so other logged events do not matter, but a second
        // payment would show as a second entry.
        Assert.Equal([$"InCome,{logged}"], events.Received.Select(e => e.Payload).Where(p => p.StartsWith("InCome,", StringComparison.Ordinal)));
        Assert.Equal(doubled ? 1 : 0, videos.Shown);
        Assert.True(actions >= 1);
        // Up to six seconds may pass before the window is gone, and the new wait can already have
        // lost that much.
        Assert.InRange(TimeGiftMgr.Remaining, TimeGiftMgr.WaitSeconds - 6, TimeGiftMgr.WaitSeconds);
        Assert.False(TimeGiftMgr.HasGet());
        _host.AssertNoProblems();
    }

    [Fact]
    public void The_dice_games_gift_button_counts_down_then_opens_the_gift()
    {
        Msg.Send(MsgID.OpenDiceWnd);
        _host.RunFor(1);
        GlobalData._TargetComplete = true;
        _host.RunFor(1.2);
        var gift = (Button)_host.Node("DiceMain/_Gift")!;
        Assert.True(gift.Visible);
        // Allows for up to ten seconds of the wait having passed by now.
        Assert.Matches(@"^(09:5\d|10:00)$", gift.Title);

        _host.Step(600);
        _host.RunFor(1.2);
        Assert.Equal(LgeText.MText(TimeGiftMgr.FreeKey), gift.Title);
        gift.FireClick();
        _host.RunFor(0.6);

        Assert.True(Shop._TimeGiftWnd?._Exist);
    }

    [Fact]
    public void Back_over_the_timed_gift_in_the_dice_game_takes_the_coins_instead_of_pausing()
    {
        Msg.Send(MsgID.OpenDiceWnd);
        _host.RunFor(2);
        // The full wait is still ahead after two seconds in the dice game, so 601 seconds are
        // enough to end it.
        Assert.Equal("10:00", TimeGiftMgr.GetTime());
        _host.Step(601);
        var before = Msg.GetCoins();
        TimeGiftMgr.ToGet(1, 1, null);
        _host.RunFor(0.6);
        var wnd = Shop._TimeGiftWnd!;

        // The key goes to the topmost window: the gift closes and pays its single amount, and the
        // game below must not open its pause window.
        UIRoot.inst!.OnBackKey();
        _host.RunUntil(() => !wnd._Exist, maxSeconds: 6);

        Assert.False(UiHost.HasWindow("PauseWnd"));
        Assert.Equal(before + GlobalData._TimeGiftCoins, Msg.GetCoins());
        Assert.False(TimeGiftMgr.HasGet());
        _host.AssertNoProblems();
    }
}
