/*
 * Tests DailyBoard, a plain in-memory board where Place merges at once, without host, timers or
 * messages. Boards are drawn as rows of digits with a dot for an empty cell, and dice drawn this
 * way are marked. A cell is addressed by column and row through DailyDie.KeyOf, whose key
 * DailyBoard.IndexOf turns into an index.
 */
using PuzzleBox.Game.games.dice.daily;
using Xunit;
using static PuzzleBox.Game.Tests.games.dice.daily.DailyFixtures;

namespace PuzzleBox.Game.Tests.games.dice.daily;

/// <summary>The authoring board merges as the game does, so a plan found on it holds in play.</summary>
public sealed class DailyBoardTests
{
    [Fact]
    public void Three_in_an_L_become_one_die_of_the_next_value_on_the_die_dropped_last()
    {
        var board = Board(
            "2....",
            ".....");
        board.Place(DailyBoard.IndexOf(DailyDie.KeyOf(1, 0)), 2);
        // The first 2 only makes a pair; this one completes the group, so the 3 lands here.
        board.Place(DailyBoard.IndexOf(DailyDie.KeyOf(1, 1)), 2);

        Assert.Equal(3, ValueAt(board, 1, 1));
        Assert.Equal(0, ValueAt(board, 0, 0));
        Assert.Equal(0, ValueAt(board, 1, 0));
        Assert.Equal(0, board.MarkedCount);
    }

    [Fact]
    public void The_die_touching_two_of_the_next_value_takes_the_merge_and_the_chain_goes_on()
    {
        // The 2 at the top right touches two 3s: the group's 3 lands there and merges again into a 4.
        var board = Board(
            "2.233",
            ".....");
        // Only the 3 in column 3 borders column 2; the one in column 4 joins through it. The merge
        // of 2s ends in column 2, and three 3s in a row then make the 4.
        board.Place(DailyBoard.IndexOf(DailyDie.KeyOf(1, 0)), 2);

        Assert.Equal(4, ValueAt(board, 2, 0));
        Assert.Equal(1, 25 - board.EmptyCount);
        Assert.Equal(0, board.MarkedCount);
    }

    /// <summary>
    /// Five dice go into each merge, yet the value rises by just one.
    /// </summary>
    [Theory]
    [InlineData(new[] { "11.11" }, 2, 0, 1, 2)]
    [InlineData(new[] { ".3...", "3.3..", ".3..." }, 1, 1, 3, 4)]
    public void A_whole_group_merges_into_one_die(string[] rows, int column, int row, int value, int merged)
    {
        var board = Board(rows);
        board.Place(DailyBoard.IndexOf(DailyDie.KeyOf(column, row)), value);

        Assert.Equal(24, board.EmptyCount);
        Assert.Equal(merged, ValueAt(board, column, row));
    }

    [Fact]
    public void Three_fifteens_leave_the_board()
    {
        var board = DailyBoard.FromDice([new(0, 15), new(100, 15)]);
        // 15 is the highest value, so the group vanishes instead of becoming a 16.
        board.Place(DailyBoard.IndexOf(200), 15);

        Assert.Equal(25, board.EmptyCount);
    }

    [Fact]
    public void A_merge_takes_the_marking_off_every_die_in_it_and_no_other()
    {
        var board = Board(
            "44..5",
            ".....");
        // The three 4s become an unmarked die in column 2, and the 5 in column 4 stays out of it
        // and keeps its marking.
        board.Place(DailyBoard.IndexOf(DailyDie.KeyOf(2, 0)), 4);

        Assert.Equal(1, board.MarkedCount);
        Assert.True(board.IsMarked(DailyBoard.IndexOf(DailyDie.KeyOf(4, 0))));
    }

    /// <summary>
    /// Touching means sharing an edge: in the second case the 3s meet only at corners and do not
    /// count.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "33...", "....." })]
    [InlineData(false, new[] { "3.3..", ".3..." })]
    [InlineData(true, new[] { "333..", "....." })]
    [InlineData(true, new[] { "3....", "33..." })]
    public void A_standing_group_is_three_or_more_touching_equal_dice(bool expected, string[] rows) =>
        Assert.Equal(expected, Board(rows).HasGroup());
}
