/*
 * Checks what the dice board computes apart from merge chains. A test sets up dice or global
 * values, triggers one operation of GameCenter, DiceDataMgr or GlobalData, and reads the static
 * state it leaves. Because that state is static, each test boots and disposes a host of its own.
 * Cell keys are column * 100 + row, both from 0 to 4.
 */
using System.Numerics;
using Dice;
using PuzzleBox.Game.core;
using VantiroStudio;
using Xunit;

namespace PuzzleBox.Game.Tests.games.dice.board;

/// <summary>The board scan, placement scoring, the best scores and the bombs.</summary>
public class BoardTests
{
    /// <summary>
    /// An empty board reports 1 as its maximum and 999 as its minimum. With two dice, 25 - 2 = 23
    /// cells are empty and each still has an empty neighbour.
    /// </summary>
    [Theory]
    [InlineData("", 25, 25, 1, 999)]
    [InlineData("202:3 0:1", 23, 23, 3, 1)]
    // A checkerboard of dice leaves 12 empty cells, none with an empty neighbour.
    [InlineData("0:2 2:2 4:2 101:5 103:5 200:2 202:2 204:2 301:5 303:5 400:2 402:2 404:2", 12, 0, 5, 2)]
    public void The_scan_counts_empty_cells_and_the_value_range(string board, int empty, int doubleEmpty, int max, int min)
    {
        using var host = DiceHost.Boot(out _);
        DiceHost.Place(host, board);
        GameCenter.RefreshGrid();
        Assert.Equal((empty, doubleEmpty, max, min), (GameCenter._EmptyGrid, GameCenter._DoubleEmptyGrid, GameCenter._MaxID, GameCenter._MinID));
    }

    [Fact]
    public void A_placed_die_scores_its_face_value_and_replaces_a_die_on_its_cell()
    {
        using var host = DiceHost.Boot(out _);
        DiceHost.Place(host, "0:6");
        // Place sets dice without scoring, so the 4 points come from this insert alone; the
        // replaced 6 neither adds nor costs any.
        DiceDataMgr.Insert(0, 4, 0, last: false);
        Assert.Equal("0:4", DiceHost.Board());
        Assert.Equal(4, GlobalData._Score);
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 0)]
    public void Beating_the_best_updates_and_reports_it_and_sets_the_celebration_outside_the_tutorial(bool tutorial, bool targetsDone, int scoreUp)
    {
        using var host = DiceHost.Boot(out var sent);
        GlobalData._HigthScore = 50;
        GlobalData._GuideRunning = tutorial;
        GlobalData._TargetComplete = targetsDone;
        // Assigning _Score does the comparison, so the best of 50 and both flags must be in place
        // first. 40 stays below the best and leaves _ScoreUp at 0.
        GlobalData._Score = 40;
        Assert.Equal(0, GlobalData._ScoreUp);
        GlobalData._Score = 60;
        Assert.Equal((60, 60, scoreUp), (GlobalData._HigthScore, GlobalData._DailyScore, GlobalData._ScoreUp));
        Assert.Contains(sent.Received, m => m.Id == MsgID.ReportScore && m.Payload.EndsWith(",60", StringComparison.Ordinal));
        Assert.Contains(sent.Received, m => m.Id == MsgID.CompleteTask && m.Payload == $"{TaskType.Els1010Score},60,False");
    }

    [Fact]
    public void Todays_best_is_kept_under_the_day_of_the_year()
    {
        using var host = DiceHost.Boot(out _);
        TimeUtils.Clock = new FixedClock(new DateTimeOffset(2025, 3, 1, 12, 0, 0, TimeSpan.Zero));
        // 1 March 2025 is day 31 + 28 + 1 = 60, hence the key. The lower score of 300 then leaves
        // the stored 500 alone.
        PlayerPrefsMgr.SetInt("_DailyMaxScore60", 500);
        Assert.Equal(500, GlobalData._DailyScore);
        GlobalData._Score = 300;
        Assert.Equal(500, GlobalData._DailyScore);
    }

    /// <summary>
    /// Half is rounded down, 7 / 2 = 3, but a lone die still goes.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 3)]
    [InlineData(5, 1, 1)]
    [InlineData(1, 10, 1)]
    [InlineData(5, 0, 0)]
    public void Bombs_blow_up_the_lowest_dice_at_most_half_the_board(int count, int dice, int blown)
    {
        using var host = DiceHost.Boot(out _);
        // Values rise from 1 along the keys, so the dice to go are those up to blown and a
        // survivor must be above it.
        DiceHost.Place(host, string.Join(' ', DiceDataMgr.Keys.Take(dice).Select((k, i) => $"{k}:{i + 1}")));
        GameCenter.BoomDice(count, Vector2.Zero);
        Assert.Equal(dice - blown, DiceDataMgr._Datas.Count);
        Assert.All(DiceDataMgr._Datas.Values, d => Assert.True(d._ID > blown));
    }

    /// <summary>
    /// With UTC as the local zone, the day of the year does not depend on the machine's time zone.
    /// </summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
