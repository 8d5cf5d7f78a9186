using System.Numerics;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.core;

/// <summary>Small shared helpers on UI objects, bits and random orders.</summary>
public static class CommonUtils
{
    private static readonly List<int> _RandomList = [];
    private static readonly List<int> _Remaining = [];

    // What draws before the managers seed the source (a unit test, a tool) still repeats.
    private const int UnseededSeed = 1;

    /// <summary>The game's random source; seeded from the platform when the managers start.</summary>
    public static Random Random { get; set; } = new(UnseededSeed);

    /// <summary>Moves <paramref name="com1"/> into <paramref name="com2"/> so that it stays where it is on screen.</summary>
    public static void SetParent(Node com1, Container com2)
    {
        var global = com1.Parent is { } parent ? Vector2.Transform(com1.Position, parent.ChildrenWorldMatrix) : com1.Position;
        com2.AddChild(com1);
        com1.Position = Matrix3x2.Invert(com2.ChildrenWorldMatrix, out var toLocal) ? Vector2.Transform(global, toLocal) : global;
    }

    /// <summary>Puts a UI object and everything inside it on render layer <paramref name="k"/>.</summary>
    public static void SetLayer(Node go, int k)
    {
        go.RenderLayer = k;
        if (go is not Container container)
            return;
        for (var i = 0; i < container.ChildCount; i++)
            SetLayer(container.GetChildAt(i), k);
    }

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
        Random = new Random(UnseededSeed);
        _RandomList.Clear();
        _Remaining.Clear();
    }
}
