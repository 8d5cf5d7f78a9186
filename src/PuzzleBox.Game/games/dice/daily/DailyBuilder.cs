using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.core;

namespace PuzzleBox.Game.games.dice.daily;

/// <summary>
/// Writes the daily puzzle lines: symmetric layouts of 7 to 10 dice, mirrored left-right (<see cref="LeftRight"/>),
/// up-down (<see cref="UpDown"/>) or through the centre (<see cref="SSG"/>, <see cref="TTS"/>). Authoring
/// only; the running game reads the file it produced. A seed always gives the same lines.
/// </summary>
public static class DailyBuilder
{
    /// <summary>The seed and length of the shipped file, assets/cfg/daily/daily.txt.</summary>
    public const int DefaultSeed = 20260101;

    public const int DefaultCount = 400;

    public const int CX = 2;

    public const int CY = 2;

    private const int Tries = 21;

    // Draws that fail this many times per line asked for mean the settings cannot give the count.
    private const int AttemptsPerLine = 1000;

    /// <summary>Lines accepted so far.</summary>
    public static int Index;

    /// <summary>The integers of the line being built (value x 1000 + cell key).</summary>
    public static readonly List<int> List = [];

    /// <summary>The cell keys the line being built uses.</summary>
    public static readonly HashSet<int> Data = [];

    private static DailyRandom _Random = new(0);

    /// <summary>Nothing built and the generator at seed 0; part of the process-wide reset.</summary>
    public static void ResetStatic()
    {
        Index = 0;
        List.Clear();
        Data.Clear();
        _Random = new DailyRandom(0);
    }

    /// <summary>
    /// <paramref name="count"/> puzzle lines from <paramref name="seed"/>, easiest first. A layout is kept
    /// when it places its dice, holds no group that would merge before the first drop, differs from every
    /// kept one and has a plan (<see cref="DailySolver"/>); the plan's cost orders the file.
    /// </summary>
    public static List<string> DailyText(int seed, int count)
    {
        Index = 0;
        _Random = new DailyRandom((ulong)(uint)seed);
        var kept = new List<(string Line, int Cost)>(count);
        var layouts = new HashSet<string>(StringComparer.Ordinal);

        for (var attempt = 0; Index < count; attempt++)
        {
            if (attempt >= count * AttemptsPerLine)
            {
                Log.Error($"DailyBuilder: only {Index} of {count} puzzles after {attempt} layouts.");
                break;
            }

            var built = _Random.Range(0, 3) switch
            {
                0 => LeftRight(),
                1 => UpDown(),
                2 => SSG(),
                _ => TTS(),
            };
            if (!built || !layouts.Add(string.Join(',', List.Order())))
                continue;

            var board = DailyBoard.FromDice(List.Select(DailyDie.FromCode));
            if (board.HasGroup() || DailySolver.Solve(board) is not { } plan)
                continue;

            kept.Add((JsonUtil.toJson(new Serialization<int>([.. List])), plan.Cost));
            Index++;
        }

        return [.. kept.OrderBy(p => p.Cost).Select(p => p.Line)];
    }

    /// <summary>Pairs mirrored across the middle column, then single dice on that column.</summary>
    public static bool LeftRight()
    {
        var a = Begin();
        var pairs = _Random.Range(2, a / 2);
        for (var i = 0; i < pairs; i++)
        {
            if (!AddPair(static (dx, dy) => (CX - dx, CY + dy), static (dx, dy) => (CX + dx, CY + dy)))
                return false;
        }

        return AddSingles(a - List.Count, () => (CX, _Random.Range(0, 3)));
    }

    /// <summary>Pairs mirrored across the middle row, then single dice on that row.</summary>
    public static bool UpDown()
    {
        var a = Begin();
        var pairs = _Random.Range(2, a / 2);
        for (var i = 0; i < pairs; i++)
        {
            if (!AddPair(static (dx, dy) => (CX + dx, CY - dy), static (dx, dy) => (CX + dx, CY + dy)))
                return false;
        }

        return AddSingles(a - List.Count, () => (_Random.Range(0, 3), CY));
    }

    /// <summary>Pairs mirrored through the centre; an odd count puts one more die on the centre.</summary>
    public static bool SSG() => PointPairs(static (dx, dy) => (CX - dx, CY - dy), static (dx, dy) => (CX + dx, CY + dy));

    /// <summary>As <see cref="SSG"/>, with the pairs drawn from the other diagonal's side.</summary>
    public static bool TTS() => PointPairs(static (dx, dy) => (CX - dx, CY + dy), static (dx, dy) => (CX + dx, CY - dy));

    private static bool PointPairs(Func<int, int, (int, int)> first, Func<int, int, (int, int)> mirror)
    {
        var a = Begin();
        for (var i = 0; i < a / 2; i++)
        {
            if (!AddPair(first, mirror))
                return false;
        }

        if (a % 2 == 0)
            return true;
        var centre = DailyDie.KeyOf(CX, CY);
        if (Data.Contains(centre))
            return false;
        Add(centre, _Random.Range(1, 6));
        return true;
    }

    private static int Begin()
    {
        List.Clear();
        Data.Clear();
        return _Random.Range(7, 10);
    }

    /// <summary>
    /// One value for both dice of a pair. Only the first cell is checked: the layouts keep their cells
    /// symmetric, so its mirror is free too, or is the same cell when the pair sits on the axis (one die).
    /// </summary>
    private static bool AddPair(Func<int, int, (int, int)> first, Func<int, int, (int, int)> mirror)
    {
        var value = _Random.Range(1, 6);
        for (var t = 0; t < Tries; t++)
        {
            int dx = _Random.Range(-2, 2), dy = _Random.Range(-2, 2);
            var (x, y) = first(dx, dy);
            var key = DailyDie.KeyOf(x, y);
            if (Data.Contains(key))
                continue;
            Add(key, value);
            var (mx, my) = mirror(dx, dy);
            var mirrorKey = DailyDie.KeyOf(mx, my);
            if (mirrorKey != key)
                Add(mirrorKey, value);
            return true;
        }

        Log.Warning("ERROR1");
        return false;
    }

    private static bool AddSingles(int count, Func<(int X, int Y)> cell)
    {
        for (var s = 0; s < count; s++)
        {
            var placed = false;
            for (var t = 0; t < Tries && !placed; t++)
            {
                var (x, y) = cell();
                var key = DailyDie.KeyOf(x, y);
                if (Data.Contains(key))
                    continue;
                Add(key, _Random.Range(1, 6));
                placed = true;
            }

            if (!placed)
            {
                Log.Warning("ERROR2");
                return false;
            }
        }

        return true;
    }

    private static void Add(int key, int value)
    {
        List.Add(value * 1000 + key);
        Data.Add(key);
    }
}
