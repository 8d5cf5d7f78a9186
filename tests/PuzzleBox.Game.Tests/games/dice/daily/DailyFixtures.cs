using PuzzleBox.Engine.Resources;
using PuzzleBox.Game.core;
using PuzzleBox.Game.games.dice.daily;
using Xunit;

namespace PuzzleBox.Game.Tests.games.dice.daily;

/// <summary>Reading puzzle lines the way the game does, and checking what a puzzle must be.</summary>
internal static class DailyFixtures
{
    public static string ShippedPath => Path.Combine(AssetsLocator.Find()!, "cfg", "daily", "daily.txt");

    /// <summary>The integers of a line, read through the game's own JSON wrapper; null when it does not parse.</summary>
    public static List<int>? Codes(string line) => JsonUtil.fromJson<Serialization<int>>(line)?.target;

    /// <summary>A board from text rows, top row first: a digit is a marked die of that value, "." an empty cell.</summary>
    public static DailyBoard Board(params string[] rows)
    {
        var dice = new List<DailyDie>();
        for (var row = 0; row < rows.Length; row++)
        {
            for (var column = 0; column < rows[row].Length; column++)
            {
                if (rows[row][column] != '.')
                    dice.Add(new DailyDie(DailyDie.KeyOf(column, row), rows[row][column] - '0'));
            }
        }

        return DailyBoard.FromDice(dice);
    }

    public static int ValueAt(DailyBoard board, int column, int row) => board[DailyBoard.IndexOf(DailyDie.KeyOf(column, row))];

    /// <summary>True when the dice stay the same under the left-right, the up-down or the centre mirror.</summary>
    public static bool IsSymmetric(IReadOnlyCollection<DailyDie> dice)
    {
        var byKey = dice.ToDictionary(d => d.Key, d => d.Value);
        Func<DailyDie, int>[] mirrors =
        [
            d => DailyDie.KeyOf(4 - d.Column, d.Row),
            d => DailyDie.KeyOf(d.Column, 4 - d.Row),
            d => DailyDie.KeyOf(4 - d.Column, 4 - d.Row),
        ];
        return mirrors.Any(m => dice.All(d => byKey.TryGetValue(m(d), out var v) && v == d.Value));
    }

    /// <summary>
    /// Plays the plan on a copy of the board as the game would: each drop on an empty cell, with a value the
    /// offer can hand out at that moment, the board never full while marked dice remain, none left at the end.
    /// </summary>
    public static void AssertPlanWins(DailyBoard start, DailyPlan plan)
    {
        var board = start.Clone();
        var offerMax = board.MaxValue;
        foreach (var drop in plan.Drops)
        {
            Assert.True(board.MarkedCount > 0, "the plan goes on after the puzzle is won");
            var index = DailyBoard.IndexOf(drop.Key);
            Assert.True(DailyDie.IsCell(drop.Key) && board[index] == 0, $"drop on {drop.Key}, which is not an empty cell");
            Assert.InRange(drop.Value, 1, DailyOffer.Highest(offerMax));
            offerMax = Math.Max(board.MaxValue, drop.Value);
            board.Place(index, drop.Value);
            Assert.True(board.MarkedCount == 0 || board.EmptyCount > 0, "the plan fills the board");
        }

        Assert.Equal(0, board.MarkedCount);
        Assert.Equal(plan.Drops.Sum(d => DailyOffer.Cost(d.Value)), plan.Cost);
    }
}
