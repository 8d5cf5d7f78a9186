namespace PuzzleBox.Game.games.dice.daily;

/// <summary>
/// Looks for a way to merge every marked die away with single dice the offer can hand out, best-first by
/// the waiting cost so far plus a rough cost of what is left. A puzzle without a plan within the budget
/// is not shipped: it is unsolvable or too long for a daily challenge.
/// </summary>
public static class DailySolver
{
    /// <summary>Boards expanded before the search gives up.</summary>
    public const int Budget = 100;

    /// <summary>
    /// The dearest plan a daily challenge may need, in offers waited (<see cref="DailyOffer.Cost"/>): some twenty
    /// drops of everyday values (1 to 3), or seven of a rare 5.
    /// </summary>
    public const int MaxCost = 90;

    // Weight of the estimate against the cost so far: above 1 trades the cheapest plan for a quick one.
    private const int Greed = 2;

    public static DailyPlan? Solve(DailyBoard start)
    {
        var open = new PriorityQueue<Node, (int Score, int Order)>();
        var seen = new HashSet<(ulong, ulong, int)>();
        var order = 0;
        var first = new Node(start, start.MaxValue, 0, null, default);
        open.Enqueue(first, (Estimate(start, first.OfferMax), order++));

        for (var expanded = 0; expanded < Budget && open.TryDequeue(out var node, out _); expanded++)
        {
            if (node.Board.MarkedCount == 0)
                return ToPlan(node);

            foreach (var child in Children(node))
            {
                if (child.Cost > MaxCost)
                    continue;
                var (low, high) = child.Board.Fingerprint();
                if (seen.Add((low, high, child.OfferMax)))
                    open.Enqueue(child, (child.Cost + Greed * Estimate(child.Board, child.OfferMax), order++));
            }
        }

        return null;
    }

    /// <summary>
    /// Drops worth trying: a value the offer can give, next to a die of that value (to grow a group) or of
    /// the value above (to build that value on the spot). A drop that fills the board without winning is
    /// a lost game.
    /// </summary>
    private static IEnumerable<Node> Children(Node node)
    {
        var board = node.Board;
        var top = DailyOffer.Highest(node.OfferMax);
        var around = new int[4];
        for (var i = 0; i < DailyBoard.Cells; i++)
        {
            if (board[i] != 0)
                continue;
            var count = DailyBoard.Neighbours(i, around);
            for (var value = 1; value <= top; value++)
            {
                if (!Touches(board, around, count, value))
                    continue;

                // The next offer is drawn as soon as the die lands, before anything merges.
                var offerMax = Math.Max(board.MaxValue, value);
                var next = board.Clone();
                next.Place(i, value);
                if (next.MarkedCount > 0 && next.EmptyCount == 0)
                    continue;
                yield return new Node(next, offerMax, node.Cost + DailyOffer.Cost(value), node,
                    new DailyDie(DailyBoard.KeyOf(i), value));
            }
        }
    }

    private static bool Touches(DailyBoard board, int[] around, int count, int value)
    {
        for (var k = 0; k < count; k++)
        {
            var v = board[around[k]];
            if (v == value || v == value + 1)
                return true;
        }

        return false;
    }

    /// <summary>
    /// For every group holding a marked die, the dice it still lacks to reach three, priced by value. A value
    /// the offer lacks is built from three of the value below; those already lying against the group count
    /// as part of the way, so the search sees a build coming along.
    /// </summary>
    private static int Estimate(DailyBoard board, int offerMax)
    {
        var done = new bool[DailyBoard.Cells];
        var top = DailyOffer.Highest(offerMax);
        var total = 0;
        for (var i = 0; i < DailyBoard.Cells; i++)
        {
            if (!board.IsMarked(i) || done[i])
                continue;
            var value = board[i];
            var group = new bool[DailyBoard.Cells];
            var missing = Math.Max(0, 3 - Flood(board, i, value, done, group));
            total += missing * DailyOffer.Make(value, offerMax);
            if (missing > 0 && value > top && value > 1)
                total -= Math.Min(2, BuildersAround(board, group, value - 1)) * DailyOffer.Cost(value - 1);
        }

        return total;
    }

    /// <summary>Dice of <paramref name="value"/> touching the group, with the dice of their own group.</summary>
    private static int BuildersAround(DailyBoard board, bool[] group, int value)
    {
        var seen = new bool[DailyBoard.Cells];
        var count = 0;
        Span<int> around = stackalloc int[4];
        for (var i = 0; i < DailyBoard.Cells; i++)
        {
            if (!group[i])
                continue;
            foreach (var n in around[..DailyBoard.Neighbours(i, around)])
            {
                if (!seen[n] && board[n] == value)
                    count += Flood(board, n, value, seen, null);
            }
        }

        return count;
    }

    private static int Flood(DailyBoard board, int index, int value, bool[] done, bool[]? members)
    {
        done[index] = true;
        members?[index] = true;
        var size = 1;
        Span<int> around = stackalloc int[4];
        foreach (var n in around[..DailyBoard.Neighbours(index, around)])
        {
            if (!done[n] && board[n] == value)
                size += Flood(board, n, value, done, members);
        }

        return size;
    }

    private static DailyPlan ToPlan(Node goal)
    {
        var drops = new List<DailyDie>();
        for (var n = goal; n.Parent is not null; n = n.Parent)
            drops.Add(n.Drop);
        drops.Reverse();
        return new DailyPlan(drops, goal.Cost);
    }

    private sealed record Node(DailyBoard Board, int OfferMax, int Cost, Node? Parent, DailyDie Drop);
}
