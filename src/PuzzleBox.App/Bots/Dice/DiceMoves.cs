using Dice;

namespace PuzzleBox.App.Bots.Dice;

/// <summary>The legal drops of the offered set on the board, and the greedy bot's measure of a drop.</summary>
public static class DiceMoves
{
    /// <summary>A drop: the pair's orientation (0 for a single die), the cells of its dice A and B (-1 for a single die).</summary>
    public readonly record struct Drop(int Type, int KeyA, int KeyB, int ValueA, int ValueB);

    public static List<Drop> Legal(DiceInfo set)
    {
        var drops = new List<Drop>();
        foreach (var keyA in DiceDataMgr.Keys)
        {
            if (!DiceDataMgr.InDeskA(keyA))
                continue;
            if (set.single)
            {
                drops.Add(new Drop(set.type, keyA, -1, set.a, 0));
                continue;
            }

            for (var type = 0; type < 4; type++)
            {
                // Side by side the second die is to the right, stacked it is below.
                var side = type % 2 == 0;
                var keyB = side ? keyA + 100 : keyA + 1;
                if ((side ? keyA / 100 >= 4 : keyA % 100 >= 4) || !DiceDataMgr.InDeskA(keyB))
                    continue;
                var swap = type >= 2;
                drops.Add(new Drop(type, keyA, keyB, swap ? set.b : set.a, swap ? set.a : set.b));
            }
        }

        return drops;
    }

    /// <summary>How many dice of the board the drop would join: the greedy rule plays the largest.</summary>
    public static int Joined(Drop drop)
    {
        var seen = new HashSet<int> { drop.KeyA };
        if (drop.KeyB >= 0)
            seen.Add(drop.KeyB);
        var joined = Count(drop.KeyA, drop.ValueA, seen);
        if (drop.KeyB >= 0)
            joined += Count(drop.KeyB, drop.ValueB, seen);
        return joined;
    }

    private static int Count(int key, int value, HashSet<int> seen)
    {
        var count = 0;
        var stack = new Stack<int>();
        stack.Push(key);
        while (stack.Count > 0)
        {
            var at = stack.Pop();
            var column = at / 100;
            var row = at % 100;
            Span<int> next = [row > 0 ? at - 1 : -1, row < 4 ? at + 1 : -1, column > 0 ? at - 100 : -1, column < 4 ? at + 100 : -1];
            foreach (var n in next)
            {
                if (n < 0 || !DiceDataMgr.TryGetValue(n, out var die) || die._ID != value || !seen.Add(n))
                    continue;
                count++;
                stack.Push(n);
            }
        }

        return count >= 2 ? count : 0;
    }
}
