/*
 * Checks the shipped puzzle file as a whole and line by line. The text is read once into static
 * fields, and each test works on that text or on its split lines. One test compares it byte for
 * character with a fresh generator run; the others parse the lines through the shared fixtures and
 * check uniqueness, placement, symmetry, solvability and rising cost.
 */
using PuzzleBox.Game.games.dice.daily;
using Xunit;
using static PuzzleBox.Game.Tests.games.dice.daily.DailyFixtures;

namespace PuzzleBox.Game.Tests.games.dice.daily;

/// <summary>The shipped puzzle file, assets/cfg/daily/daily.txt: what the calendar serves, day after day.</summary>
public sealed class DailyFileTests
{
    private static readonly string Text = File.ReadAllText(ShippedPath);

    /// <summary>
    /// The final newline is trimmed first, since Split would otherwise add an empty last entry that
    /// parses to no puzzle.
    /// </summary>
    private static readonly string[] Lines = Text.TrimEnd('\n').Split('\n');

    [Fact]
    public void The_file_is_the_generators_output_for_the_documented_seed()
    {
        var lines = DailyBuilder.DailyText(DailyBuilder.DefaultSeed, DailyBuilder.DefaultCount);

        // Changing the generator, its default seed or its default count breaks this until the file
        // is generated again.
        Assert.Equal(string.Concat(lines.Select(l => l + "\n")), Text);
    }

    [Fact]
    public void The_file_holds_more_than_a_year_of_puzzles_one_per_line()
    {
        Assert.True(Lines.Length >= 380, $"only {Lines.Length} puzzles");
        Assert.DoesNotContain('\r', Text);
        Assert.EndsWith("}\n", Text, StringComparison.Ordinal);
        // Codes are sorted before comparing, so two lines listing the same dice in a different
        // order count as duplicates.
        Assert.Equal(Lines.Length, Lines.Select(l => string.Join(',', Codes(l)!.Order())).Distinct().Count());
    }

    [Fact]
    public void Every_line_places_seven_to_ten_dice_of_one_to_six_on_distinct_board_cells_symmetrically()
    {
        foreach (var line in Lines)
        {
            var codes = Codes(line);
            Assert.True(codes is not null, $"not a puzzle record: {line}");
            Assert.All(codes, n => Assert.InRange(n, 1000, 15999));
            var dice = codes.Select(DailyDie.FromCode).ToList();

            Assert.All(dice, d => Assert.True(DailyDie.IsCell(d.Key) && d.Value is >= 1 and <= 6, $"{d} in {line}"));
            Assert.Equal(dice.Count, dice.Select(d => d.Key).Distinct().Count());
            Assert.InRange(dice.Count, 7, 10);
            Assert.True(IsSymmetric(dice), $"not symmetric: {line}");
        }
    }

    [Fact]
    public void Every_puzzle_starts_without_a_merge_can_be_won_and_none_is_easier_than_the_one_before()
    {
        var previous = 0;
        foreach (var line in Lines)
        {
            var board = DailyBoard.FromDice(Codes(line)!.Select(DailyDie.FromCode));
            Assert.False(board.HasGroup(), $"merges before the first drop: {line}");

            var plan = DailySolver.Solve(board) ?? throw new Xunit.Sdk.XunitException($"no plan for {line}");
            AssertPlanWins(board, plan);
            // Equal costs pass: 5, 5, 7 is accepted, while 7 followed by 5 fails because 5 lies
            // below the previous cost.
            Assert.InRange(plan.Cost, previous, DailySolver.MaxCost);
            previous = plan.Cost;
        }
    }
}
