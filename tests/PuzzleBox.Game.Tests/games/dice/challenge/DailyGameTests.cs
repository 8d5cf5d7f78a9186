/*
 * Runs whole daily puzzles through the app's own windows. StartFromCalendar opens the calendar and
 * taps start, Drop offers a chosen die and drags it to a cell, and CloseResult leaves the result
 * window; each runs host time because the windows and merges are timed. The outcome is read from
 * the static board and GlobalData, the stored star and save, and a log of selected messages that
 * shows which windows were asked for and how often. The constructor gives every case a fresh app
 * on the same fixed date.
 */
using Dice;
using PuzzleBox.Engine.Input;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;
using VantiroStudio;
using Xunit;

namespace PuzzleBox.Game.Tests.games.dice.challenge;

/// <summary>The daily puzzle in the running app: started from the calendar, won by merging its marked dice, or lost.</summary>
public sealed class DailyGameTests : IDisposable
{
    /// <summary>
    /// Star key of the date the constructor sets on the clock; the two must change together.
    /// </summary>
    private const int Today = 20261223;

    /// <summary>Two marked 1s on the left edge: a third 1 below them wins.</summary>
    private const string TwoOnes = "{\"target\":[1000,1001]}";

    private readonly GameHost _host = UiHost.BootPastSplash();
    private readonly MessageLog _log;

    public DailyGameTests()
    {
        TimeUtils.Clock = new FixedClock(2026, 12, 23);
        GlobalData.SetTargetsDone();
        GlobalData._HigthScore = 1_000_000;
        // Created after the boot, so messages sent while booting are not counted. A message that a
        // test expects to be absent must be listed here, or its DoesNotContain check would pass
        // without proving anything.
        _log = new MessageLog(() => _host.Time, MsgID.Challenge, MsgID.DiceReplay, MsgID.OpenDiceExpWnd, MsgID.OpenDiceResultWnd, MsgID.OpenDailyResultWnd);
    }

    public void Dispose() => _host.Dispose();

    private static DiceMain Main => UIRoot.inst!._Data.OfType<DiceMain>().Single();

    /// <summary>
    /// A target number is value * 1000 + key: 6202 is a 6 on cell 202. The second number for a cell
    /// is skipped, so 1203 does not replace the 6 on 203. In the last case 16202 has too high a
    /// value, 999 has value 0, 1999 names no cell and -3000 is negative, which leaves only 3404.
    /// </summary>
    [Theory]
    // the line -> the board it lays out (cell:value, all marked)
    [InlineData("{\"target\":[6202,6202]}", "202:6:5")]
    [InlineData("{\"target\":[6203,1203,2000]}", "0:2:5 203:6:5")]
    [InlineData("{\"target\":[16202,3404,999,1999,-3000]}", "404:3:5")]
    public void The_line_lays_out_one_marked_die_a_cell_and_skips_what_places_none(string line, string board)
    {
        DiceDaily._Dailys = [line];
        StartFromCalendar();

        Assert.Equal(board, DiceHost.Board());
        Assert.Equal(GAME_STATUS.DAILY, GlobalData.GameStatus);
        Assert.Equal(0, GlobalData._Score);
    }

    [Fact]
    public void A_daily_start_discards_the_normal_game_without_its_end_windows_and_never_saves_the_puzzle()
    {
        // An unfinished normal game with a score, so that the start has something to discard.
        PlayerPrefsMgr.SetString(DiceHistory.Key, "{\"keys\":[0,100,400],\"values\":[3,4,20005]}");
        GlobalData._Score = 120;
        DiceDaily._Dailys = [TwoOnes];

        StartFromCalendar();

        Assert.Equal("0:1:5 1:1:5", DiceHost.Board());
        Assert.Equal(0, GlobalData._Score);
        Assert.Equal(string.Empty, PlayerPrefsMgr.GetString(DiceHistory.Key));
        Assert.DoesNotContain(MsgID.OpenDiceExpWnd, _log.Ids);
        Assert.DoesNotContain(MsgID.OpenDiceResultWnd, _log.Ids);

        // Cell 404 is far from both 1s, so this is a move without a merge. The save must still be
        // empty after it, although a normal game's chain ends with a save.
        Drop(1, 404);
        Assert.Equal("0:1:5 1:1:5 404:1", DiceHost.Board());
        Assert.Equal(string.Empty, PlayerPrefsMgr.GetString(DiceHistory.Key));
        _host.AssertNoProblems();
    }

    [Fact]
    public void Merging_the_last_marked_die_stars_the_day_once_and_the_result_leads_back_to_the_calendar()
    {
        DiceDaily._Dailys = [TwoOnes];
        StartFromCalendar();

        // Cell 2 lies directly below cells 0 and 1, so the three 1s become a single unmarked 2 and
        // no marked die is left.
        Drop(1, 2);
        Assert.Equal("2:2", DiceHost.Board());
        Assert.True(UiHost.HasWindow("DailyComplete"));
        Assert.Equal(ChallengeData.SolvedStars, ChallengeData.GetStar(Today));
        // Touch is locked while the win is displayed.
        Assert.False(GlobalData._CanTouch);

        // A second chain ending meanwhile reports the same win: nothing more happens.
        Msg.Send(MsgID.OpenDailyResultWnd);
        _host.RunFor(DiceDailyComplete.Seconds + DiceDailyComplete.ResultDelay + 0.2);
        Assert.False(UiHost.HasWindow("DailyComplete"));
        Assert.Equal(string.Empty, DiceHost.Board());
        // One result window despite the repeated message, and the one Challenge is the test's own
        // from StartFromCalendar.
        Assert.Equal(1, _log.Count(MsgID.OpenDiceResultWnd));
        Assert.Equal(1, _log.Count(MsgID.Challenge));

        CloseResult();
        // Leaving the result sends the second Challenge: its button leads to the calendar here and
        // must not replay.
        Assert.Equal(2, _log.Count(MsgID.Challenge));
        Assert.DoesNotContain(MsgID.DiceReplay, _log.Ids);
        Assert.Equal(ChallengeData.SolvedStars, ChallengeData.GetStar(Today));

        CloseCalendarLeadsHome();
        _host.AssertNoProblems();
    }

    [Fact]
    public void A_puzzle_that_fills_the_board_ends_through_the_no_move_path_and_returns_to_the_calendar()
    {
        // Marked dice that no drop can merge: the free cell is walled in by other values.
        DiceDaily._Dailys = ["{\"target\":[5000,6001]}"];
        StartFromCalendar();
        var fill = new[] { 1, 2, 3, 4 };
        var i = 0;
        // Fills 22 cells, which with the two marked dice leaves only 404 free. Because i counts
        // along with the cells, the values alternate in key order: cell 2 gets index (0 + 2 + 0) %
        // 4 = 2, a 3, and cell 3 gets (0 + 3 + 1) % 4 = 0, a 1. Equal dice therefore never touch.
        foreach (var key in DiceDataMgr.Keys.Where(k => k is not 0 and not 1 and not 404))
        {
            var die = UIDice.Take();
            DiceDataMgr.Add(key, die);
            die.SetValue(key, fill[(key / 100 + key % 100 + i++) % fill.Length], 0);
        }

        GlobalData._Life = 0;
        // The neighbours of 404 hold no 6, so the drop merges nothing and the board is full.
        Drop(6, 404);
        _host.RunUntil(() => UiHost.HasWindow("NullStep"), maxSeconds: 3);
        // The game over: experience (and the level it brings), then the result.
        _host.RunUntil(() => UiHost.HasWindow("LevelUp") || _log.Count(MsgID.OpenDiceResultWnd) > 0, maxSeconds: 20);
        // Without a level-up the loop does nothing. The copy made by ToArray lets Close change the
        // window list during the loop.
        foreach (var levelUp in UIRoot.inst!._Data.OfType<LevelUpWnd>().ToArray())
            levelUp.Close();
        _host.RunUntil(() => _log.Count(MsgID.OpenDiceResultWnd) > 0, maxSeconds: 20);
        CloseResult();

        Assert.Equal(2, _log.Count(MsgID.Challenge));
        Assert.DoesNotContain(MsgID.DiceReplay, _log.Ids);
        // A lost puzzle returns to the calendar like a won one, but without the win message and
        // without a star.
        Assert.DoesNotContain(MsgID.OpenDailyResultWnd, _log.Ids);
        Assert.Equal(0, ChallengeData.GetStar(Today));
        CloseCalendarLeadsHome();
    }

    [Fact]
    public void A_puzzle_left_for_the_home_menu_is_not_carried_into_the_next_normal_game()
    {
        DiceDaily._Dailys = [TwoOnes];
        StartFromCalendar();

        Msg.Send(MsgID.DiceClose);
        _host.RunFor(0.5);
        Msg.Send(MsgID.OpenDiceWnd);
        _host.RunFor(3);

        // Closing mid-puzzle must clear the daily status, the marked dice and any touch lock, all
        // of which are static and would otherwise reach the next game.
        Assert.Equal(GAME_STATUS.NONE, GlobalData.GameStatus);
        Assert.DoesNotContain(DiceDataMgr._Datas.Values, d => d._SUPER_TYPE == (int)SUPER_DICE.DAILY);
        Assert.True(GlobalData._CanTouch);
    }

    [Fact]
    public void Bad_lines_are_logged_by_line_and_skipped_and_the_puzzles_start_over_after_the_last()
    {
        DiceDaily._Dailys = [TwoOnes, "not a record", "{\"target\":[]}", "{\"target\":[\"x\"]}", "{\"target\":[16000]}", "{\"target\":[3202]}"];

        var boards = new List<string>();
        for (var start = 0; start < 3; start++)
        {
            StartFromCalendar();
            boards.Add(DiceHost.Board());
        }

        Assert.Equal(["0:1:5 1:1:5", "202:3:5", "0:1:5 1:1:5"], boards);
        foreach (var line in new[] { 2, 3, 4, 5 })
            Assert.Single(_host.Log.Entries, e => e.Type == LogType.Warning && e.Message.Contains($"cfg/daily/daily line {line} ", StringComparison.Ordinal));
        Assert.DoesNotContain(_host.Log.Entries, e => e.Message.Contains("cfg/daily/daily line 1 ", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_any_puzzle_the_normal_game_stays_and_the_calendar_comes_back()
    {
        PlayerPrefsMgr.SetString(DiceHistory.Key, "{\"keys\":[0,100],\"values\":[3,4]}");
        // With no playable line the start gives up: the saved game is loaded as usual, its save is
        // kept, and the log gets an error, not just the warning for a bad line.
        DiceDaily._Dailys = ["oops"];

        StartFromCalendar();

        Assert.Equal("0:3 100:4", DiceHost.Board());
        Assert.Equal(GAME_STATUS.NONE, GlobalData.GameStatus);
        Assert.NotEqual(string.Empty, PlayerPrefsMgr.GetString(DiceHistory.Key));
        Assert.Contains(_host.Log.Entries, e => e.Type == LogType.Error && e.Message.Contains("holds no puzzle", StringComparison.Ordinal));
        Assert.True(MainScript.iinst!._Root._MgrCtrl!._Data.OfType<ChallengeMgr>().Single()._Wnd!._Exist);
    }

    [Fact]
    public void The_shipped_file_serves_its_first_puzzle_first()
    {
        StartFromCalendar();

        var first = new List<int>();
        // Leaving _Dailys alone makes the app use its own list. Comparing the counts also requires
        // that each number of the first line places a die on a cell of its own.
        Assert.True(DiceDaily.Parse(File.ReadLines(AssetPath("cfg/daily/daily.txt")).First(), first));
        Assert.Equal(first.Count, DiceDataMgr._Datas.Count);
        Assert.All(first, n => Assert.Equal(n / 1000, DiceDataMgr._Datas[n % 1000]._ID));
    }

    /// <summary>The calendar shown after a finished puzzle closes onto the home menu, not onto the empty board.</summary>
    private void CloseCalendarLeadsHome()
    {
        PlayerPrefsMgr.SetInt(MenuWnd.FirstShowKey, 1);
        _host.RunFor(0.6);
        // Escape closes the calendar, and the wait lets the home menu take its place.
        _host.Press(Key.Escape);
        _host.RunFor(1.5);
        Assert.True(UiHost.HasWindow("MuneWnd"));
        Assert.False(Main._Wnd!.Visible);
    }

    /// <summary>Today's start on the calendar, as a player taps it; the game window settles.</summary>
    private void StartFromCalendar()
    {
        Msg.Send(MsgID.Challenge);
        _host.RunFor(0.6);
        _host.TapNode("_StartBtn");
        _host.RunFor(1.5);
    }

    /// <summary>Offers a single die of <paramref name="value"/> and drags it onto the cell, through the real drag path.</summary>
    private void Drop(int value, int key)
    {
        // The new offer must be in _cur before Reftesh shows it, and the drag can begin only once
        // the die is on screen. The final wait covers the drop and a short chain; longer sequences
        // need more time from the caller.
        FactoryMgr.SetNull();
        FactoryMgr._cur = new DiceInfo();
        FactoryMgr._cur.SetValue(true, value, 0);
        Main.Reftesh();
        _host.RunFor(0.6);
        _host.Drag(Main._Factory!._Blank!.GlobalCenter, DiceDataMgr._Backgrouds[key].GlobalCenter);
        _host.RunFor(1.5);
    }

    private void CloseResult()
    {
        // The result window needs time to appear before the tap, and what follows needs time to
        // open.
        _host.RunFor(1.5);
        _host.TapNode("_Panel/_Replay");
        _host.RunFor(3);
    }

    /// <summary>
    /// Climbs from the test's output folder to the nearest parent that contains an assets folder.
    /// If there is none, the climb ends beyond the root with a null path and Path.Combine throws.
    /// </summary>
    private static string AssetPath(string relative)
    {
        var dir = AppContext.BaseDirectory;
        while (!Directory.Exists(Path.Combine(dir, "assets")))
            dir = Path.GetDirectoryName(dir)!;
        return Path.Combine(dir, "assets", relative);
    }
}
