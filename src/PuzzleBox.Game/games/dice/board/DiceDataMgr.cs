using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Display;

namespace Dice;

/// <summary>
/// The board: which die stands on which cell (key = column x 100 + row), the cell backgrounds of the game
/// window and the container the dice views live in. One board for the whole process.
/// </summary>
public static class DiceDataMgr
{
    public const int Size = 5;

    /// <summary>The 25 cell keys, column 0..4 outer, row 0..4 inner.</summary>
    public static readonly int[] Keys = BuildKeys();

    public static readonly Dictionary<int, UIDice> _Datas = new(Size * Size);
    public static readonly Dictionary<int, Node> _Backgrouds = new(Size * Size);

    public static Container? _Root;

    public static bool IsKey(int key) => key >= 0 && key / 100 < Size && key % 100 < Size;

    public static bool TryGetValue(int key, out UIDice die) => _Datas.TryGetValue(key, out die!);

    public static bool ContainsKey(int key) => _Datas.ContainsKey(key);

    /// <summary>Puts the die on the cell unless the cell is taken.</summary>
    public static void Add(int key, UIDice die) => _Datas.TryAdd(key, die);

    public static void RemoveKey(int key) => _Datas.Remove(key);

    public static bool InDeskA(int key) => !_Datas.ContainsKey(key);

    public static bool InDeskAB(int key1, int key2) => InDeskA(key1) && InDeskA(key2);

    /// <summary>A new die on the cell (a die already there goes back to its pool); it scores its face value. The last die of a drop starts the merges.</summary>
    public static void Insert(int key, int value, int super, bool last)
    {
        if (_Datas.Remove(key, out var old))
            PoolsMgr.Reset(old);
        var die = UIDice.Take();
        _Datas[key] = die;
        die.SetValue(key, value, super);
        GlobalData._Score += die._ID;
        if (!last)
            return;
        SetChildIndex();
        GameCenter.LoopLater(0.1f);
    }

    /// <summary>The key of the first die of <paramref name="value"/> in the map's order; -1 when there is none.</summary>
    public static int GetMaxKey(int value)
    {
        foreach (var (key, die) in _Datas)
        {
            if (die._ID == value)
                return key;
        }

        return -1;
    }

    /// <summary>Re-adds the dice views row by row, so lower rows draw over upper ones.</summary>
    public static void SetChildIndex()
    {
        if (_Root is null)
            return;
        for (var row = 0; row < Size; row++)
        {
            for (var column = 0; column < Size; column++)
            {
                if (_Datas.TryGetValue((column * 100) + row, out var die) && die._Go is { } go)
                    _Root.AddChild(go);
            }
        }
    }

    /// <summary>Takes the 25 cell backgrounds "n0".."n24" (number = row x 5 + column) of the desk, and its dice container "_Blank".</summary>
    public static void SetBackgrous(Container desk)
    {
        _Backgrouds.Clear();
        foreach (var key in Keys)
        {
            if (desk.GetChild("n" + ((key % 100 * Size) + (key / 100)).ToString(System.Globalization.CultureInfo.InvariantCulture)) is { } cell)
                _Backgrouds[key] = cell;
        }

        _Root = desk.GetChild<Container>("_Blank");
    }

    public static Vector2 GetLocalPos(int key) => _Backgrouds.TryGetValue(key, out var cell) ? cell.Position : Vector2.Zero;

    /// <summary>Where a drop lands on the stage: the cell, or for two cells the lower one when they stand in a column, else their midpoint.</summary>
    public static Vector2 GetPos(int keyA, int keyB)
    {
        var hasA = _Backgrouds.TryGetValue(keyA, out var a);
        if (keyB < 0)
            return hasA ? a!.GlobalPosition : Vector2.Zero;
        var hasB = _Backgrouds.TryGetValue(keyB, out var b);
        if (hasA && hasB)
        {
            var pa = a!.GlobalPosition;
            var pb = b!.GlobalPosition;
            if (MathF.Abs(pa.X - pb.X) < 10f)
                return pa.Y > pb.Y ? pa : pb;
            return (pa + pb) * 0.5f;
        }

        if (hasA)
            return a!.GlobalPosition;
        return hasB ? b!.GlobalPosition : Vector2.Zero;
    }

    /// <summary>Draws an offered set into a drag or shuffle component: its "type" page, and the dice of positions A and B.</summary>
    public static void _SetDragData(Container agent, DiceInfo set)
    {
        agent.GetControllerOrNull("type")?.Select(set.single ? 0 : set.type % 2 == 0 ? 1 : 2, false);
        var swap = !set.single && set.type >= 2;
        SetDie(agent.GetChildOrNull("_DiceA"), swap ? set.b : set.a, swap ? set._SuperID2 : set._SuperID1);
        if (!set.single)
            SetDie(agent.GetChildOrNull("_DiceB"), swap ? set.a : set.b, swap ? set._SuperID1 : set._SuperID2);
    }

    /// <summary>Shows a die's picture and marking on a die button of the offer, the agent or a window.</summary>
    public static void SetDie(Node? view, int value, int super)
    {
        if (view is IIconHolder holder)
            holder.Icon = DiceIcons.Url(value);
        if (view is Container c && c.GetChildOrNull("_Up") is Container up)
            up.GetControllerOrNull("status")?.Select(super, false);
    }

    /// <summary>Every die back to its pool and the board empty, without animation (a new process, a test).</summary>
    public static void ResetStatic()
    {
        foreach (var die in _Datas.Values)
            die._Go?.RemoveFromParent();
        _Datas.Clear();
        _Backgrouds.Clear();
        _Root = null;
    }

    private static int[] BuildKeys()
    {
        var keys = new int[Size * Size];
        for (var c = 0; c < Size; c++)
        {
            for (var r = 0; r < Size; r++)
                keys[(c * Size) + r] = (c * 100) + r;
        }

        return keys;
    }
}
