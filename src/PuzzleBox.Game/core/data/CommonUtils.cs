namespace PuzzleBox.Game.core;

/// <summary>Small shared helpers on bits and random orders.</summary>
public static class CommonUtils
{
    private static readonly List<int> _RandomList = [];
    private static readonly List<int> _Remaining = [];

    public static Random Random { get; set; } = new();

    /// <summary>The <paramref name="num"/> bits of <paramref name="value"/> that start at bit <paramref name="offset"/>.</summary>
    public static int Bitwise(int value, int offset, int num)
    {
        var shifted = value >> offset;
        return num >= 32 ? shifted : shifted & ((1 << num) - 1);
    }

    /// <summary>A random order of 0 to num - 1. The list is shared: the next call overwrites it.</summary>
    public static List<int> RandomNum(int num)
    {
        _Remaining.Clear();
        for (var i = 0; i < num; i++)
            _Remaining.Add(i);

        _RandomList.Clear();
        while (_Remaining.Count > 0)
        {
            var pick = Random.Next(_Remaining.Count);
            _RandomList.Add(_Remaining[pick]);
            _Remaining.RemoveAt(pick);
        }

        return _RandomList;
    }

    /// <summary>A fresh random source; part of the process-wide reset.</summary>
    public static void ResetStatic()
    {
        Random = new Random();
        _RandomList.Clear();
    }
}
