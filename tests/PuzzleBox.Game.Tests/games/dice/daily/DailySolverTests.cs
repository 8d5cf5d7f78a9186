/*
 * Pins the solver's answers on small hand-made boards and the offer's limit that those answers
 * depend on. Solve returns a plan of drops with its cost, or null when the board cannot be won or
 * costs too much. Boards come from text rows or, for the nearly full one, from a formula.
 */
using PuzzleBox.Game.games.dice.daily;
using Xunit;
using static PuzzleBox.Game.Tests.games.dice.daily.DailyFixtures;

namespace PuzzleBox.Game.Tests.games.dice.daily;

public sealed class DailySolverTests
{
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    [InlineData(6, 5)]
    [InlineData(9, 8)]
    public void The_offer_never_hands_out_the_highest_value_from_four_on(int boardMax, int highest) =>
        Assert.Equal(highest, DailyOffer.Highest(boardMax));

    [Fact]
    public void Two_marked_dice_with_a_gap_take_one_drop_between_them()
    {
        var board = Board(
            ".....",
            ".3.3.");

        var plan = DailySolver.Solve(board);

        Assert.NotNull(plan);
        // Key 201 is column 2, row 1, the gap between the two 3s.
        Assert.Equal([new DailyDie(201, 3)], plan.Drops);
        Assert.Equal(DailyOffer.Cost(3), plan.Cost);
    }

    [Fact]
    public void A_marked_top_value_is_built_from_the_value_below()
    {
        var board = Board(
            ".....",
            ".6.6.");

        var plan = DailySolver.Solve(board);

        Assert.NotNull(plan);
        // With a 6 on the board the offer stops at 5, so the third 6 has to come from merging 5s.
        Assert.DoesNotContain(plan.Drops, d => d.Value >= 6);
        AssertPlanWins(board, plan);
    }

    [Fact]
    public void A_board_that_can_only_fill_up_has_no_plan()
    {
        // No two neighbours are equal and one cell is left: any drop fills the board without a merge.
        var dice = new List<DailyDie>();
        // Values step by 1 down a row and by 2 down a column, modulo 5. The centre's neighbours
        // are 1, 3, 5 and 4, so a die dropped there matches at most one of them.
        for (var column = 0; column < 5; column++)
        {
            for (var row = 0; row < 5; row++)
            {
                if (column != 2 || row != 2)
                    dice.Add(new DailyDie(DailyDie.KeyOf(column, row), (column + 2 * row) % 5 + 1));
            }
        }

        Assert.Null(DailySolver.Solve(DailyBoard.FromDice(dice)));
    }

    [Fact]
    public void A_puzzle_too_dear_for_a_day_has_no_plan()
    {
        // Four lone marked 6s while the offer stops at 5: each needs rare 5s merged on the spot.
        var board = Board(
            "6...6",
            ".....",
            ".....",
            ".....",
            "6...6");

        Assert.Null(DailySolver.Solve(board));
    }
}
