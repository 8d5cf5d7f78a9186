/*
 * Exercises the daily puzzle generator through the lists it leaves behind as well as the lines it
 * returns. DailyText seeds the generator and builds a requested number of puzzles, while the
 * layout tests call single layouts, which put their dice in the shared static List and Data. A
 * layout returns false when its dice did not fit, so those runs are skipped. The last test hands
 * generated lines to the solver and replays its plan.
 */
using PuzzleBox.Game.games.dice.daily;
using Xunit;
using static PuzzleBox.Game.Tests.games.dice.daily.DailyFixtures;

namespace PuzzleBox.Game.Tests.games.dice.daily;

public sealed class DailyBuilderTests
{
    [Fact]
    public void A_seed_always_gives_the_same_lines_and_another_seed_other_ones()
    {
        var first = DailyBuilder.DailyText(7, 30);
        var again = DailyBuilder.DailyText(7, 30);
        var other = DailyBuilder.DailyText(8, 30);

        Assert.Equal(30, first.Count);
        Assert.Equal(30, DailyBuilder.Index);
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    public static TheoryData<string, Func<bool>, Func<DailyDie, int>> Layouts => new()
    {
        { "LeftRight", DailyBuilder.LeftRight, d => DailyDie.KeyOf(4 - d.Column, d.Row) },
        { "UpDown", DailyBuilder.UpDown, d => DailyDie.KeyOf(d.Column, 4 - d.Row) },
        { "SSG", DailyBuilder.SSG, d => DailyDie.KeyOf(4 - d.Column, 4 - d.Row) },
        { "TTS", DailyBuilder.TTS, d => DailyDie.KeyOf(4 - d.Column, 4 - d.Row) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_layout_that_fits_is_its_own_mirror_image_of_seven_to_ten_dice(
        string name, Func<bool> layout, Func<DailyDie, int> mirror)
    {
        // Without this call the layouts would run on whatever random state an earlier test left;
        // the name's length gives a repeatable seed, such as 9 for LeftRight.
        DailyBuilder.DailyText(name.Length, 1); // seeds the layouts' random numbers
        var fitted = 0;
        for (var run = 0; run < 200; run++)
        {
            if (!layout())
                continue;
            fitted++;
            var dice = DailyBuilder.List.Select(DailyDie.FromCode).ToList();
            // ToDictionary throws on a repeated key, so two dice on one cell fail here.
            var byKey = dice.ToDictionary(d => d.Key, d => d.Value);

            Assert.InRange(dice.Count, 7, 10);
            Assert.Equal(dice.Count, DailyBuilder.Data.Count);
            Assert.All(dice, d => Assert.True(DailyDie.IsCell(d.Key) && d.Value is >= 1 and <= 6, $"{name}: {d}"));
            // With LeftRight, a die at column 0, row 2 needs an equal one at column 4, row 2; a
            // missing partner reads as 0, which no die value matches.
            Assert.All(dice, d => Assert.Equal(d.Value, byKey.GetValueOrDefault(mirror(d))));
        }

        // Guards against an empty pass: a layout that never fitted would skip every check above.
        Assert.True(fitted > 50, $"{name} fitted only {fitted} of 200 times");
    }

    [Fact]
    public void Every_kept_puzzle_starts_without_a_merge_and_has_a_plan()
    {
        foreach (var line in DailyBuilder.DailyText(3, 40))
        {
            var board = DailyBoard.FromDice(Codes(line)!.Select(DailyDie.FromCode));
            Assert.False(board.HasGroup(), line);
            AssertPlanWins(board, DailySolver.Solve(board) ?? throw new Xunit.Sdk.XunitException($"no plan for {line}"));
        }
    }
}
