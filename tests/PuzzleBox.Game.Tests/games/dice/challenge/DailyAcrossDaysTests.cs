/*
 * Plays a daily puzzle on one date and looks at its star on another, in the booted app. The tests
 * set the clock by hand, while WinToday, StartToday and DropOne act through messages, taps and
 * drags and run host time after each action so that windows and merges settle. Stars are read from
 * ChallengeData, by a key such as 20261231, and from the day items of the calendar. xUnit makes a
 * new instance for each case, so each case boots and disposes its own app.
 */
using Dice;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;
using PuzzleBox.Toolkit.Display;
using VantiroStudio;
using Xunit;

namespace PuzzleBox.Game.Tests.games.dice.challenge;

/// <summary>The calendar's marks of daily puzzles won on one day, looked at on the next: across a month and a year.</summary>
public sealed class DailyAcrossDaysTests : IDisposable
{
    /// <summary>Two marked 1s on the left edge: a third 1 below them wins.</summary>
    private const string TwoOnes = "{\"target\":[1000,1001]}";

    private readonly GameHost _host = UiHost.BootPastSplash();
    private readonly FixedClock _clock = new(2027, 1, 31);

    public DailyAcrossDaysTests()
    {
        TimeUtils.Clock = _clock;
        GlobalData.SetTargetsDone();
        // Far above what a puzzle scores here, so no new best is reached during a test.
        GlobalData._HigthScore = 1_000_000;
        DiceDaily._Dailys = [TwoOnes];
    }

    public void Dispose() => _host.Dispose();

    private static DiceMain Main => UIRoot.inst!._Data.OfType<DiceMain>().Single();

    /// <summary>
    /// Looked up anew at each use, because the calendar is closed and opened again within a test.
    /// Single throws unless exactly one ChallengeMgr is present.
    /// </summary>
    private static ChallengeWnd Calendar => MainScript.iinst!._Root._MgrCtrl!._Data.OfType<ChallengeMgr>().Single()._Wnd!;

    [Theory]
    // won on -> looked at on, with the page turns back to the won day's month
    [InlineData("2027-01-31", "2027-02-01", 1)]
    [InlineData("2026-12-31", "2027-01-01", 1)]
    [InlineData("2027-02-27", "2027-03-01", 1)]
    [InlineData("2027-03-15", "2027-03-16", 0)]
    public void A_day_won_yesterday_keeps_its_star_and_today_asks_for_its_own_puzzle(string wonOn, string lookedOn, int pagesBack)
    {
        var won = DateOnly.Parse(wonOn, System.Globalization.CultureInfo.InvariantCulture);
        var later = DateOnly.Parse(lookedOn, System.Globalization.CultureInfo.InvariantCulture);
        var wonKey = ChallengeData.DayKey(won.Year, won.Month, won.Day);
        MoveClockTo(won);
        WinToday();
        Assert.Equal(ChallengeData.SolvedStars, ChallengeData.GetStar(wonKey));
        Assert.False(ChallengeData.NowDayChallenge);

        MoveClockTo(later);
        // Nothing but the clock has changed since the check above, so the answer must follow the
        // current date.
        Assert.True(ChallengeData.NowDayChallenge);
        Msg.Send(MsgID.Challenge);
        _host.RunFor(0.6);
        // Taken only after the message has opened the calendar again; WinToday closed the earlier
        // one.
        var wnd = Calendar;
        Assert.Equal((later.Year, later.Month), (wnd._Month._CurrentYear, wnd._Month._CurrentMonth));
        Assert.Equal((1, 0), (DayPage(wnd, later.Day, "_Select"), DayPage(wnd, later.Day, "_Star")));
        // _MaxStar covers the month shown, so the star counts at once only if both dates share a
        // month. For 31 January seen on 1 February it is 0 until the page is turned back.
        Assert.Equal(pagesBack == 0 ? 1 : 0, wnd._MaxStar);

        for (var i = 0; i < pagesBack; i++)
        {
            _host.TapNode("_Calendar/_LeftBtn");
            _host.RunFor(0.2);
        }

        Assert.Equal((won.Year, won.Month), (wnd._Month._CurrentYear, wnd._Month._CurrentMonth));
        Assert.Equal((0, 1), (DayPage(wnd, won.Day, "_Select"), DayPage(wnd, won.Day, "_Star")));
        Assert.Equal(1, wnd._MaxStar);
        _host.AssertNoProblems();
    }

    [Fact]
    public void A_puzzle_started_before_midnight_and_won_after_it_stars_the_day_it_was_started_on()
    {
        _clock.Now = new DateTimeOffset(2026, 12, 31, 23, 59, 50, TimeSpan.Zero);
        StartToday();
        _clock.Now = new DateTimeOffset(2027, 1, 1, 0, 0, 10, TimeSpan.Zero);

        // The third 1 lands after midnight, yet the star belongs to 31 December and the new day's
        // puzzle stays open.
        DropOne(2);

        Assert.Equal(ChallengeData.SolvedStars, ChallengeData.GetStar(20261231));
        Assert.Equal(0, ChallengeData.GetStar(20270101));
        Assert.True(ChallengeData.NowDayChallenge);
    }

    /// <summary>
    /// Noon keeps the date well away from midnight.
    /// </summary>
    private void MoveClockTo(DateOnly day) => _clock.Now = new DateTimeOffset(day.Year, day.Month, day.Day, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Finds the day's item by its position in _Data rather than by the day number, then returns
    /// the page its named controller shows: 1 for selected or starred, 0 for not.
    /// </summary>
    private int DayPage(ChallengeWnd wnd, int day, string controller)
    {
        var list = (ListView)_host.Node("_Calendar/_List");
        return ((Container)list.GetItem(wnd._Month._Data.IndexOf(day))!).GetController(controller)!.SelectedIndex;
    }

    /// <summary>Today's puzzle from the calendar, won, and back through the result to the calendar, which is closed.</summary>
    private void WinToday()
    {
        StartToday();
        DropOne(2);
        // The win display and its delay must pass before the result window and its button can be
        // tapped.
        _host.RunFor(DiceDailyComplete.Seconds + DiceDailyComplete.ResultDelay + 1.5);
        _host.TapNode("_Panel/_Replay");
        _host.RunFor(3);
        Calendar.Close();
        _host.RunFor(1);
    }

    private void StartToday()
    {
        Msg.Send(MsgID.Challenge);
        _host.RunFor(0.6);
        _host.TapNode("_StartBtn");
        _host.RunFor(1.5);
    }

    /// <summary>Offers a single 1 and drags it onto the cell, through the real drag path.</summary>
    private void DropOne(int key)
    {
        // The offer has to be replaced before Reftesh shows it, and shown before the drag, which
        // starts at the offered die. The last wait lets the merge finish.
        FactoryMgr.SetNull();
        FactoryMgr._cur = new DiceInfo();
        FactoryMgr._cur.SetValue(true, 1, 0);
        Main.Reftesh();
        _host.RunFor(0.6);
        _host.Drag(Main._Factory!._Blank!.GlobalCenter, DiceDataMgr._Backgrouds[key].GlobalCenter);
        _host.RunFor(1.5);
    }
}
