using Dice;
using Xunit;

namespace PuzzleBox.Game.Tests.games.dice.offer;

/// <summary>The merge preview of a hovered drop.</summary>
public class PreviewTests
{
    [Theory]
    // single at 2 with value 1: two 1s above it merge with it
    [InlineData("0:1 1:1", true, 2, 1, -1, 0, "0 1", "")]
    // one matching neighbour is not enough
    [InlineData("1:1", true, 2, 1, -1, 0, "", "")]
    // a pair whose dice both touch the same group: the group is highlighted for A only
    [InlineData("100:3 101:3 102:3", true, 0, 3, -1, 0, "100 101 102", "")]
    [InlineData("100:3 101:3", false, 0, 3, 1, 3, "100 101", "")]
    [InlineData("0:2 100:2 3:4 4:4", false, 1, 2, 2, 4, "0 100", "3 4")]
    public void The_preview_highlights_groups_of_two_or_more_per_dropped_die(string board, bool one, int keyA, int valueA, int keyB, int valueB, string listA, string listB)
    {
        using var host = DiceHost.Boot(out _);
        DiceHost.Place(host, board);
        DiceCheck.LoopAB(one, keyA, valueA, keyB, valueB);
        Assert.Equal(listA, string.Join(' ', DiceCheck._ListA.Select(d => d._Key).Order()));
        Assert.Equal(listB, string.Join(' ', DiceCheck._ListB.Select(d => d._Key).Order()));
        DiceCheck.Reset();
        Assert.Empty(DiceCheck._ListA);
    }
}
