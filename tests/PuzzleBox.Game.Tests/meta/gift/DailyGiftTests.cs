/*
 * Checks which of the seven daily gifts is due and that a day pays only once. The slot rule is
 * tested alone through SlotFor, while the other tests boot the game, install _clock and open the
 * window by message. Closing the window collects a gift not yet taken, so CloseWithoutTapping
 * measures the payment as the change in coins.
 */
using Dice;
using PuzzleBox.Game.core;
using PuzzleBox.Game.Tests.core.time;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Testing;
using VantiroStudio;
using Xunit;

namespace PuzzleBox.Game.Tests.meta.gift;

public sealed class DailyGiftTests : IDisposable
{
    /// <summary>
    /// Starts on 28 December so that a run of nine days crosses the new year.
    /// </summary>
    private readonly FixedTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 10, 0, 0, TimeSpan.Zero));
    private GameHost? _host;

    public void Dispose() => _host?.Dispose();

    private static DailyGiftMgr Mgr => MainScript.iinst!._Root._MgrCtrl!._Data.OfType<DailyGiftMgr>().Single();

    /// <summary>
    /// The last claim is stored as the year times 10000 plus the day of the year: 20260059 is 28
    /// February 2026, so on 1 March slot 3 becomes 4. A claim made today keeps its slot, a gap
    /// gives 1, and 7 wraps to 1. The year counts too: 20250010 and 11 January 2026 are not
    /// neighbours.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "2026-03-01", 1)]
    [InlineData(3, 20260059, "2026-03-01", 4)]
    [InlineData(3, 20260060, "2026-03-01", 3)]
    [InlineData(3, 20260058, "2026-03-01", 1)]
    [InlineData(7, 20260059, "2026-03-01", 1)]
    [InlineData(5, 20260365, "2027-01-01", 6)]
    [InlineData(5, 20240366, "2025-01-01", 6)]
    [InlineData(5, 20250364, "2026-01-01", 1)]
    [InlineData(5, 20250010, "2026-01-11", 1)]
    [InlineData(-2, 20260059, "2026-03-01", 1)] // a damaged slot starts a new run
    [InlineData(9, 20260060, "2026-03-01", 1)]
    public void The_slot_follows_consecutive_days_across_years_and_a_missed_day_restarts(int slot, int lastClaim, string today, int expected) =>
        Assert.Equal(expected, DailyGiftDays.SlotFor(slot, lastClaim, DateTime.Parse(today, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// Needs _host to be booted and the clock to be set first.
    /// </summary>
    private DailyGiftWnd OpenToday()
    {
        Msg.Send(MsgID.OpenDaiyGiftWnd);
        _host!.RunFor(0.6);
        return Mgr._DailyGiftWnd!;
    }

    private int CloseWithoutTapping(DailyGiftWnd wnd)
    {
        var before = Msg.GetCoins();
        wnd.OnCloseBtn(null);
        _host!.RunUntil(() => !wnd._Exist, maxSeconds: 5);
        _host.RunFor(0.3);
        return Msg.GetCoins() - before;
    }

    [Fact]
    public void Closing_each_day_pays_the_days_in_turn_over_the_new_year_and_a_missed_day_starts_again()
    {
        _host = UiHost.BootPastSplash();
        TimeUtils.Clock = _clock;
        var paid = new List<int>();
        for (var day = 0; day < 9; day++)
        {
            paid.Add(CloseWithoutTapping(OpenToday()));
            // After the eighth pass the clock jumps two days, leaving one out. The eighth pays 60
            // because slot 7 wraps, the ninth because the run is broken; without the gap it would
            // pay 75.
            _clock.UtcNow = _clock.UtcNow.AddDays(day == 7 ? 2 : 1);
        }

        Assert.Equal([60, 75, 100, 80, 100, 100, 120, 60, 60], paid);
        _host.AssertNoProblems();
    }

    [Fact]
    public void Today_pays_once_however_often_it_is_tapped_or_opened()
    {
        _host = UiHost.BootPastSplash();
        TimeUtils.Clock = _clock;
        var before = Msg.GetCoins();

        var wnd = OpenToday();
        Assert.Equal(1, DailyGiftMgr._DailyIndex);
        Assert.True(_host.FindNode("day1/_Red")!.Visible);
        _host.TapNode("day1");
        // The second tap must add nothing to the 60 coins.
        _host.TapNode("day1");
        _host.RunFor(3);
        Assert.Equal(before + 60, Msg.GetCoins());
        Assert.False(DailyGiftMgr.HasDaysGift);

        Assert.Equal(0, CloseWithoutTapping(wnd));
        Assert.Equal(0, CloseWithoutTapping(OpenToday()));
        Assert.Equal(1, DailyGiftMgr._DailyIndex);
        // 28 December is day 362 of 2026.
        Assert.Equal(20260362, _host.Prefs.GetInt(DailyGiftMgr.LastClaimKey, 0));
        _host.AssertNoProblems();
    }
}
