/*
 * Checks the challenge calendar: the month grid, paging, stars, monthly gifts and which days may
 * be started. The constructor fixes today at 23 December 2026, and Open stores stars for chosen
 * December days before it opens the window by message. Tests then tap named nodes and compare what
 * the window shows with ChallengeData, the coins and a log of DiceDaily messages, one of which is
 * sent for each started day. Days are keyed as one number of year, month and day, such as
 * 20261223.
 */
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Testing;
using PuzzleBox.Toolkit.Display;
using VantiroStudio;
using Xunit;

namespace PuzzleBox.Game.Tests.meta.challenge;

public sealed class ChallengeCalendarTests : IDisposable
{
    /// <summary>
    /// Days 1, 9 and 23 are solved in the grid test, and day 2 is the unsolved contrast.
    /// </summary>
    private static readonly int[] StarDays = [1, 2, 9, 23];
    private static readonly int[] AroundToday = [22, 23, 24];

    private readonly GameHost _host = UiHost.BootPastSplash();

    /// <summary>
    /// Runs after the _host initialiser, so the game boots first and gets this date only
    /// afterwards. Tests that need another day replace the clock before calling Open.
    /// </summary>
    public ChallengeCalendarTests() => TimeUtils.Clock = new FixedClock(2026, 12, 23);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Read afresh on each use, because opening the calendar again may give another window.
    /// </summary>
    private static ChallengeWnd Calendar => MainScript.iinst!._Root._MgrCtrl!._Data.OfType<ChallengeMgr>().Single()._Wnd!;

    /// <summary>
    /// Stars are written before the message goes out, so the window opens with them. They add to
    /// those already stored: a later call without days keeps the earlier ones.
    /// </summary>
    private ChallengeWnd Open(params int[] solvedDecemberDays)
    {
        foreach (var day in solvedDecemberDays)
            ChallengeData.SetStar(ChallengeData.DayKey(2026, 12, day), ChallengeData.SolvedStars);
        // A missing answer gives null here and fails as well, so this also proves that something
        // handled the message.
        Assert.Equal(MsgRstInt.One._I, Msg.Send(MsgID.Challenge)?._I);
        _host.RunFor(0.6);
        return Calendar;
    }

    /// <summary>
    /// The list index includes the blank cells before the 1st: with the two blanks of December
    /// 2026, day 10 is item 11. The day must belong to the month on show.
    /// </summary>
    private void TapDay(ChallengeWnd wnd, int day)
    {
        var cell = wnd._Month._Data.IndexOf(day);
        var list = (ListView)_host.Node("_Calendar/_List");
        _host.Tap(list.GetItem(cell)!.GlobalCenter);
        _host.RunFor(0.1);
    }

    /// <summary>
    /// The number of blanks is the weekday of the 1st counted from Sunday as 0, so a month starting
    /// on a Tuesday has two.
    /// </summary>
    [Theory]
    [InlineData(2026, 11, 0, 30)] // the 1st is a Sunday
    [InlineData(2026, 8, 6, 31)] // the 1st is a Saturday
    [InlineData(2026, 12, 2, 31)]
    [InlineData(2028, 2, 2, 29)] // leap year
    [InlineData(2027, 2, 1, 28)]
    public void A_month_starts_with_one_blank_cell_per_weekday_before_its_first(int year, int month, int blanks, int days)
    {
        var page = new ChallengeMonth(year, month);

        Assert.Equal(blanks, page._Data.TakeWhile(c => c == ChallengeMonth.Blank).Count());
        // Comparing all the rest with 1 to the last day also rules out blanks after the month's
        // end.
        Assert.Equal(Enumerable.Range(1, days), page._Data.Skip(blanks));
    }

    [Theory]
    [InlineData(2026, 11, true, 2026, 12)]
    [InlineData(2026, 12, true, 2027, 1)]
    [InlineData(2027, 1, false, 2026, 12)]
    [InlineData(2026, 3, false, 2026, 2)]
    public void Paging_crosses_the_year_at_december_and_january(int year, int month, bool right, int toYear, int toMonth)
    {
        var wnd = Open();
        // Signed distance in months from December 2026: January 2027 gives 12 + 1 - 12 = 1 tap
        // right, March 2026 gives 3 - 12 = -9, so nine taps left.
        var steps = ((year - 2026) * 12) + month - 12;
        for (var i = 0; i < Math.Abs(steps); i++)
            _host.TapNode(steps < 0 ? "_Calendar/_LeftBtn" : "_Calendar/_RightBtn");
        // Confirms the starting month first, so a failure further down concerns the one tap under
        // test.
        Assert.Equal((year, month), (wnd._Month._CurrentYear, wnd._Month._CurrentMonth));

        _host.TapNode(right ? "_Calendar/_RightBtn" : "_Calendar/_LeftBtn");

        Assert.Equal((toYear, toMonth), (wnd._Month._CurrentYear, wnd._Month._CurrentMonth));
        // Months run from 1 but the name table from 0.
        Assert.Equal(Game.config.LgeText.MText(ChallengeMonth._MonthName[toMonth - 1]), _host.TextAt("_Calendar/_MonthLab"));
        _host.AssertNoProblems();
    }

    [Fact]
    public void Solving_today_sets_two_stars_once_saves_them_and_clears_the_challenge_of_the_day()
    {
        var today = ChallengeData.TodayKey;
        Assert.Equal(20261223, today);
        Assert.True(ChallengeData.NowDayChallenge);

        ChallengeData.SetStar(today, ChallengeData.SolvedStars);
        // A lower value between two solved writes must not keep the day from ending as solved.
        ChallengeData.SetStar(today, 1);
        ChallengeData.SetStar(today, ChallengeData.SolvedStars);

        Assert.False(ChallengeData.NowDayChallenge);
        _host.RunFor(0.1); // the saved preferences are written on the next tick
        // Both classes drop their static state, so the star read next has to come from what was
        // saved.
        PlayerPrefsMgr.ResetStatic();
        ChallengeData.ResetStatic();
        Assert.Equal(ChallengeData.SolvedStars, ChallengeData.GetStar(today));
        Assert.Equal(0, ChallengeData.GetStar(20261222));
    }

    [Fact]
    public void Unreadable_saved_stars_leave_every_day_unsolved()
    {
        // Text that cannot be parsed must count as no stars at all instead of throwing.
        PlayerPrefsMgr.SetString(ChallengeData.PrefKey, "{not json", true);

        Assert.Equal(0, ChallengeData.GetStar(ChallengeData.TodayKey));
        Assert.True(ChallengeData.NowDayChallenge);
    }

    [Fact]
    public void The_grid_stars_solved_days_and_marks_past_today_and_future()
    {
        var wnd = Open(1, 9, 23);
        var list = (ListView)_host.Node("_Calendar/_List");

        // Reads the selected page of a controller in the cell of a day; the controller's page is
        // what gives the cell its look.
        int Page(int day, string controller) => ((Container)list.GetItem(wnd._Month._Data.IndexOf(day))!).GetController(controller)!.SelectedIndex;

        Assert.Equal([1, 0, 1, 1], StarDays.Select(d => Page(d, "_Star")));
        // Page 0 is a past day, 1 today and 2 a day still to come.
        Assert.Equal([0, 1, 2], AroundToday.Select(d => Page(d, "_Select")));
        Assert.False(list.GetItem(0)!.Visible); // December 2026 starts on a Tuesday: two blanks
        // Counts the solved days on the page, three here, not the stars each of them holds.
        Assert.Equal(3, wnd._MaxStar);
        Assert.Equal("23/12/2026", _host.TextAt("date"));
    }

    [Fact]
    public void A_missed_past_day_starts_only_after_a_watched_video_and_a_solved_one_for_free()
    {
        var wnd = Open(9);
        // A video can be shown but is not watched through, so the first tap must not start the
        // day.
        var videos = new FakeVideos(ready: true, watched: false);
        var log = new MessageLog(() => _host.Time, MsgID.DiceDaily);

        TapDay(wnd, 10);
        Assert.True(GameHost.IsShown(_host.Node("_AdsStartBtn")));
        Assert.False(GameHost.IsShown(_host.Node("_StartBtn")));
        _host.TapNode("_AdsStartBtn");
        Assert.Empty(log.Ids);

        videos.Watched = true;
        _host.TapNode("_AdsStartBtn");
        Assert.Equal([MsgID.DiceDaily], log.Ids);
        // _KeyID holds the day the game was started for, which is what tells the past day from
        // today.
        Assert.Equal(20261210, ChallengeData._KeyID);

        wnd = Open();
        // Remembered so that the last check can show that the solved day started without another
        // video.
        var shown = videos.Shown;
        TapDay(wnd, 9);
        Assert.False(GameHost.IsShown(_host.Node("_AdsStartBtn")));
        _host.TapNode("_StartBtn");
        // The log runs through the whole test: one start after the video and one free start.
        Assert.Equal(2, log.Count(MsgID.DiceDaily));
        Assert.Equal(20261209, ChallengeData._KeyID);
        Assert.Equal(shown, videos.Shown);
    }

    [Fact]
    public void A_future_day_cannot_be_started()
    {
        var wnd = Open();
        var log = new MessageLog(() => _host.Time, MsgID.DiceDaily);

        TapDay(wnd, 24);
        Assert.False(((Button)_host.Node("_StartBtn")).Enabled);
        // Besides the tap on the list, the cell is chosen by a direct call, and then the disabled
        // button is tapped; neither path may start the day.
        wnd.TapCell(wnd._Month._Data.IndexOf(24));
        _host.TapNode("_StartBtn");

        Assert.Empty(log.Ids);
        Assert.True(wnd._Exist);
    }

    [Fact]
    public void Seven_solved_days_pay_the_three_and_seven_star_rewards_once_for_that_month()
    {
        Open(1, 2, 3, 4, 5, 6, 7);
        // Page 1 means that the gift can be collected. Seven solved days reach the first two of
        // the four gifts.
        int Shake(int i) => ((Container)_host.Node("_Libao" + i)).GetController("Shake")!.SelectedIndex;
        Assert.Equal([1, 1, 0, 0], Enumerable.Range(0, 4).Select(Shake));
        var before = Msg.GetCoins();

        _host.TapNode("_Libao0");
        _host.TapNode("_Libao1");
        // The third gift is not reached yet, so its tap must add nothing: the 150 coins come from
        // the first two alone.
        _host.TapNode("_Libao2");
        _host.RunFor(3);
        Assert.Equal(before + 150, Msg.GetCoins());
        Assert.Equal([0, 0, 0, 0], Enumerable.Range(0, 4).Select(Shake));

        _host.TapNode("_Libao0");
        _host.TapNode("_Libao1");
        _host.RunFor(3);
        Assert.Equal(before + 150, Msg.GetCoins());
        // Claims are saved per month, under the month's key with day 00 and the index of the gift,
        // so December's claims leave November's gifts open.
        Assert.Equal(1, PlayerPrefsMgr.GetInt("20261200_Reward1", 0));

        // The same seven days in another month are that month's own.
        foreach (var day in Enumerable.Range(1, 7))
            ChallengeData.SetStar(ChallengeData.DayKey(2026, 11, day), ChallengeData.SolvedStars);
        _host.TapNode("_Calendar/_LeftBtn");
        Assert.Equal([1, 1, 0, 0], Enumerable.Range(0, 4).Select(Shake));
        _host.AssertNoProblems();
    }

    /// <summary>
    /// Paging keeps the day of the month and limits it to the month's length, so 31 becomes 30 in
    /// November. The key modulo 100 gives the day for the date text: 20261130 gives 30.
    /// </summary>
    [Theory]
    [InlineData(23, 20261123)]
    [InlineData(31, 20261130)] // November has no 31st: the page's last day
    public void After_paging_the_start_buttons_follow_the_day_they_would_start(int today, int shownKey)
    {
        // Set before Open, so the window takes the day of this case as today.
        TimeUtils.Clock = new FixedClock(2026, 12, today);
        var wnd = Open();
        var videos = new FakeVideos(ready: true, watched: false);
        var log = new MessageLog(() => _host.Time, MsgID.DiceDaily);

        _host.TapNode("_Calendar/_LeftBtn");

        // A missed day of last month: only the video start, as when it is tapped.
        Assert.Equal($"{shownKey % 100:00}/11/2026", _host.TextAt("date"));
        Assert.False(GameHost.IsShown(_host.Node("_StartBtn")));
        Assert.True(GameHost.IsShown(_host.Node("_AdsStartBtn")));
        _host.TapNode("_AdsStartBtn");
        // The tap on an unwatched video leaves the log empty, so the start that follows is due to
        // the watched one.
        Assert.Empty(log.Ids);
        videos.Watched = true;
        _host.TapNode("_AdsStartBtn");
        Assert.Equal(shownKey, ChallengeData._KeyID);

        // Back on this month, the start plays today again.
        wnd = Open();
        _host.TapNode("_Calendar/_LeftBtn");
        _host.TapNode("_Calendar/_RightBtn");
        // Paging back must undo the video-only state that the missed November day left on the
        // buttons.
        Assert.True(GameHost.IsShown(_host.Node("_StartBtn")));
        Assert.True(((Button)_host.Node("_StartBtn")).Enabled);
        _host.TapNode("_StartBtn");
        Assert.Equal(ChallengeData.DayKey(2026, 12, today), ChallengeData._KeyID);
        // One start of the November day and one of today.
        Assert.Equal(2, log.Count(MsgID.DiceDaily));
    }

    [Fact]
    public void A_day_of_next_month_cannot_be_started_after_paging()
    {
        var wnd = Open();
        var log = new MessageLog(() => _host.Time, MsgID.DiceDaily);

        _host.TapNode("_Calendar/_RightBtn");
        // The day carried over to January lies in the future, so the button is disabled without
        // any cell being tapped.
        Assert.False(((Button)_host.Node("_StartBtn")).Enabled);
        _host.TapNode("_StartBtn");

        Assert.Empty(log.Ids);
        Assert.True(wnd._Exist);
    }
}
