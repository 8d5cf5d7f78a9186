using Dice;
using PuzzleBox.App.Bots.Dice;
using PuzzleBox.Game.games.dice.daily;

namespace PuzzleBox.App.Bots.Daily;

/// <summary>
/// Chooses where the offered set goes in a daily puzzle by the generator's own planner: each legal drop is
/// tried on a copy of the board, and the one leaving the cheapest plan to merge every marked die away wins
/// (the plan's next drop when the offer holds it). Null when no drop leaves a plan.
/// </summary>
public static class DailyPlanner
{
    public readonly record struct Choice(DiceMoves.Drop Drop, int Cost);

    /// <summary>The board as the planner sees it: the dice, those marked DAILY still to go.</summary>
    public static DailyBoard Board() => DailyBoard.FromBoard(DiceDataMgr._Datas.Select(p =>
        (new DailyDie(p.Key, p.Value._ID), p.Value._SUPER_TYPE == (int)SUPER_DICE.DAILY)));

    /// <summary>The cheapest plan from the board as it stands, or null.</summary>
    public static DailyPlan? Plan() => DailySolver.Solve(Board());

    public static Choice? Best(DiceInfo set)
    {
        var board = Board();
        Choice? best = null;
        foreach (var drop in DiceMoves.Legal(set))
        {
            var next = board.Clone();
            next.Place(DailyBoard.IndexOf(drop.KeyA), drop.ValueA);
            if (drop.KeyB >= 0)
                next.Place(DailyBoard.IndexOf(drop.KeyB), drop.ValueB);
            var cost = next.MarkedCount == 0 ? 0 : next.EmptyCount == 0 ? -1 : DailySolver.Solve(next)?.Cost ?? -1;
            if (cost >= 0 && (best is null || cost < best.Value.Cost))
                best = new Choice(drop, cost);
        }

        return best;
    }
}
