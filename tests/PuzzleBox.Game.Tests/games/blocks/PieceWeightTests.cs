/*
 * Pins the numbers behind the random choice of block pieces: a shape's weight at a given score,
 * the draw over the summed weights, and the score used for the weighting.
 */
using Xunit;
using PuzzleBox.Game.games.blocks;

namespace PuzzleBox.Game.Tests.games.blocks;

public sealed class PieceWeightTests
{
    /// <summary>
    /// Shape 0 changes at 1000 itself, shape 9 only above 2000.
    /// </summary>
    [Theory]
    [InlineData(0, 999, 0)]
    [InlineData(0, 1000, 50)]
    [InlineData(9, 2000, 0)]
    [InlineData(9, 2001, 100)]
    [InlineData(5, 4999, 300)]
    [InlineData(8, 4999, 75)]
    [InlineData(5, 5000, 50)]
    [InlineData(8, 5000, 37)]
    [InlineData(13, 6000, 37)]
    [InlineData(2, 0, 600)]
    [InlineData(19, 34999, 0)]
    [InlineData(19, 35000, 50)]
    public void Weights_change_at_their_thresholds(int shape, int ws, int weight) =>
        Assert.Equal(weight, ElsGroupBase.RandomValue(shape, ElsRandom.ShapeCount, ws));

    [Fact]
    public void Below_1000_the_corner_piece_comes_600_times_in_1850()
    {
        Assert.Equal(1850, ElsRandom.TotalWeight(0));
        // The second argument is a roll below 1850: 300 falls in the 600-wide span of shape 2, 700
        // lies past it.
        Assert.Equal(2, ElsRandom.PickShape(0, 300));
        Assert.Equal(1, ElsRandom.PickShape(0, 0));
        Assert.Equal(3, ElsRandom.PickShape(0, 700));
    }

    /// <summary>
    /// Halving is integer division, so 20001 gives 10000; a count of 0 is not halved.
    /// </summary>
    [Theory]
    [InlineData(0, 20001)]
    [InlineData(6, 20001)]
    [InlineData(7, 10000)]
    [InlineData(8, 20001)]
    [InlineData(14, 10000)]
    public void Every_seventh_recorded_game_halves_the_weighting_score(int games, int ws)
    {
        Av7Day._ToolsNum = games;
        try
        {
            Assert.Equal(ws, Av7Day.FackScore(20001));
        }
        finally
        {
            Av7Day.ResetStatic();
        }
    }
}
