namespace Dice;

/// <summary>
/// The merge preview: the dice that a drop would join, found by a flood fill from the dropped cells. The
/// visited set is shared by every search until <see cref="Reset"/>, the merge engine's counts included.
/// </summary>
public static class DiceCheck
{
    public static readonly List<UIDice> _ListA = new(25);
    public static readonly List<UIDice> _ListB = new(25);
    public static readonly HashSet<int> _Match = new(25);

    public static void Reset()
    {
        foreach (var die in _ListA)
            die.ShowMask(false);
        foreach (var die in _ListB)
            die.ShowMask(false);
        _ListA.Clear();
        _ListB.Clear();
        _Match.Clear();
    }

    /// <summary>Highlights the groups that the dice dropped at A (and B for a pair) would merge with.</summary>
    public static void LoopAB(bool single, int keyA, int valueA, int keyB, int valueB)
    {
        Reset();
        _CheckAll(valueA, keyA / 100, keyA % 100, _ListA);
        if (!single)
            _CheckAll(valueB, keyB / 100, keyB % 100, _ListB);
        if (_ListA.Count <= 1)
            _ListA.Clear();
        if (_ListB.Count <= 1)
            _ListB.Clear();
        foreach (var die in _ListA)
            die.ShowMask(true);
        foreach (var die in _ListB)
            die.ShowMask(true);
    }

    /// <summary>How many dice of <paramref name="value"/> touch the cell <paramref name="key"/>, through the shared visited set.</summary>
    public static int Loop(int key, int value)
    {
        _ListA.Clear();
        _CheckAll(value, key / 100, key % 100, _ListA);
        return _ListA.Count;
    }

    public static void _CheckAll(int value, int column, int row, List<UIDice> list)
    {
        if (row > 0)
            Take(value, (column * 100) + row - 1, list);
        if (row <= 3)
            Take(value, (column * 100) + row + 1, list);
        if (column > 0)
            Take(value, ((column - 1) * 100) + row, list);
        if (column <= 3)
            Take(value, ((column + 1) * 100) + row, list);
    }

    public static void ResetStatic()
    {
        _ListA.Clear();
        _ListB.Clear();
        _Match.Clear();
    }

    private static void Take(int value, int key, List<UIDice> list)
    {
        if (!DiceDataMgr.TryGetValue(key, out var die) || die._ID != value || !_Match.Add(key))
            return;
        list.Add(die);
        _CheckAll(value, die._X, die._Y, list);
    }
}
