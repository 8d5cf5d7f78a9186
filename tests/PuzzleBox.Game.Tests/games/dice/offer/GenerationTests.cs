/*
 * Draws many sets or values and checks them against the rules of the offer. Reading
 * FactoryMgr._Current gives the set on offer, and SetNull discards it so that the next read draws
 * another; Draw repeats this pair of calls. Random results are checked by ranges, shares or sets
 * of distinct values over many draws.
 */
using Dice;
using PuzzleBox.Game.config;
using Xunit;

namespace PuzzleBox.Game.Tests.games.dice.offer;

/// <summary>Drawing the offered sets: values by the table, singles and pairs, shuffles and the rare markings.</summary>
public class GenerationTests
{
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(2, 1, 2)]
    [InlineData(3, 1, 3)]
    public void Below_four_values_are_uniform_up_to_the_highest(int maxOnBoard, int low, int high)
    {
        using var host = DiceHost.Boot(out _);
        // A highest value of 1 is raised to 2 before the draw, which is why the first two cases
        // both expect 1 and 2.
        var m = maxOnBoard == 1 ? 2 : maxOnBoard;
        // With at most three equally likely values, 400 draws make it practically impossible to
        // miss one.
        var seen = Enumerable.Range(0, 400).Select(_ => FactoryMgr.RandomID(1, m)).Distinct().Order().ToList();
        Assert.Equal(Enumerable.Range(low, high - low + 1), seen);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(15)]
    public void From_four_on_values_follow_the_weights_of_the_column(int max)
    {
        using var host = DiceHost.Boot(out _);
        var draws = Enumerable.Range(0, 20000).Select(_ => FactoryMgr.RandomID(1, max)).ToList();
        // Row 16 of a column serves as the sum of its weights, so a value's expected share is its
        // own weight divided by this.
        var total = FactoryMgr.GetIndex(16, max);
        for (var v = 1; v <= max; v++)
        {
            var expected = FactoryMgr.GetIndex(v, max) / (double)total;
            var share = draws.Count(d => d == v) / 20000.0;
            // The spread of a share over 20000 draws is at most about 0.0035, so a margin of 0.015
            // is over four times that and chance failures are rare.
            Assert.InRange(share, expected - 0.015, expected + 0.015);
        }

        Assert.All(draws, d => Assert.InRange(d, 1, max));
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(17, 4)]
    [InlineData(3, 3)]
    [InlineData(3, 16)]
    public void Weights_outside_the_table_are_zero(int id, int max)
    {
        // The cases lie one step outside each edge: ids 0 and 17 around 1 to 16, highest values 3
        // and 16 around 4 to 15.
        using var host = DiceHost.Boot(out _);
        Assert.Equal(0, FactoryMgr.GetIndex(id, max));
        Assert.NotNull(MergeManager.GetSingleData(16));
    }

    [Fact]
    public void The_first_set_is_single_pairs_differ_and_a_continue_gives_two_singles()
    {
        using var host = DiceHost.Boot(out _);
        GameCenter.ResetData();
        var first = FactoryMgr._Current;
        Assert.True(first.single);
        FactoryMgr.SetNull();
        var sets = Draw(200);
        Assert.Contains(sets, s => !s.Single);
        Assert.All(sets.Where(s => !s.Single), s => Assert.NotEqual(s.A, s.B));

        // The count says how many of the coming sets must be single, so exactly two are drawn.
        FactoryMgr._SingleCount = 2;
        Assert.True(Draw(2).All(s => s.Single));
    }

    [Fact]
    public void Without_two_touching_empty_cells_every_set_is_single()
    {
        using var host = DiceHost.Boot(out _);
        // The dice stand like a checkerboard, so every gap has only filled neighbours: cell 1 lies
        // between 0, 2 and 101. No equal dice touch either.
        DiceHost.Place(host, "0:2 2:2 4:2 101:5 103:5 200:2 202:2 204:2 301:5 303:5 400:2 402:2 404:2");
        FactoryMgr._SingleCount = -5;
        Assert.All(Draw(100), s => Assert.True(s.Single));
        // Sets that are single for lack of room leave the count as it was.
        Assert.Equal(-5, FactoryMgr._SingleCount);
    }

    [Fact]
    public void A_shuffle_never_offers_the_set_thrown_away()
    {
        using var host = DiceHost.Boot(out _, seed: 3);
        FactoryMgr._SingleCount = 0;
        for (var i = 0; i < 300; i++)
        {
            var before = FactoryMgr._Current;
            var (a, b) = (before.a, before.b);
            FactoryMgr.SetNull();
            // The flag must be set after the old set is discarded and before the next read,
            // because that read makes the draw.
            FactoryMgr._IsShuffle = true;
            var after = FactoryMgr._Current;
            Assert.False(after.a == a && after.b == b);
            FactoryMgr.SetNull();
        }
    }

    [Fact]
    public void Each_kind_of_marked_die_comes_at_most_once_a_game()
    {
        using var host = DiceHost.Boot(out _);
        DiceHost.Place(host, "0:8");
        GameCenter.ResetData();
        var markings = new List<int>();
        for (var i = 0; i < 3000; i++)
        {
            var set = FactoryMgr._Current;
            markings.Add(set._SuperID1);
            markings.Add(set._SuperID2);
            FactoryMgr.SetNull();
        }

        var kinds = markings.Where(m => m != 0).ToList();
        // Comparing the full list, not its distinct values, rules out both a repeated marking and
        // a missing one over the 3000 sets.
        Assert.Equal([1, 2, 3, 4], kinds.Order());
    }

    private static List<(bool Single, int A, int B)> Draw(int count)
    {
        var sets = new List<(bool, int, int)>();
        for (var i = 0; i < count; i++)
        {
            var s = FactoryMgr._Current;
            sets.Add((s.single, s.a, s.b));
            FactoryMgr.SetNull();
        }

        return sets;
    }
}
