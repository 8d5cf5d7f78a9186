using PuzzleBox.Game.core;

namespace PuzzleBox.Game.games.blocks;

/// <summary>
/// A piece: one of the twenty shapes (each a subclass, pooled under its own kind, which is also the shape's id),
/// its orientation and its colour. An orientation is a chain of steps: cell 0 at the anchor, each next cell one
/// step from the one before.
/// </summary>
public abstract class ElsGroupBase : IPool
{
    public int _RotateIndex;
    public int _ColorIndex;

    public bool _Reseted { get; set; }

    /// <summary>The shape's orientations, as step chains.</summary>
    public abstract (int X, int Y)[][] AllOffset { get; }

    public abstract PoolType _PoolType { get; }

    /// <summary>The shape id.</summary>
    public int PoolType => (int)_PoolType;

    public (int X, int Y)[] OffSet => AllOffset[_RotateIndex];

    /// <summary>Colour x 256 + shape id + 1: the saved form of a piece; 0 means no piece.</summary>
    public int GetOnlyKey() => (_ColorIndex * 256) + PoolType + 1;

    /// <summary>The shape id of a packed key (a piece's or a cell's: the low byte minus 1).</summary>
    public static int GetPoolType(int key) => (key & 255) - 1;

    public static int GetColorIndex(int key) => (key >> 8) & 255;

    public void RandomRotate() => _RotateIndex = CommonUtils.Random.Next(AllOffset.Length);

    /// <summary>Whether the piece fits with cell 0 on <paramref name="anchor"/>; the cells it would take go into <paramref name="into"/>.</summary>
    public bool Confirm(ElsUnitUI anchor, List<ElsUnitUI>? into = null) =>
        ElsPanelUI.Confirm(OffSet, anchor._X, anchor._Y, into);

    /// <summary>
    /// The offer weight of shape <paramref name="id"/> at weighting score <paramref name="ws"/>: a number of units of
    /// 1000 / <paramref name="max"/>, computed in single precision and truncated (0.75 unit of 50 is 37).
    /// </summary>
    public static int RandomValue(int id, int max, int ws)
    {
        var unit = 1000f / max;
        var units = id switch
        {
            0 => ws < 1000 ? 0f : 1f,
            1 => 2f,
            2 => 12f,
            3 => ws < 10000 ? 6f : 2f,
            4 => ws < 8000 ? 6f : 2f,
            5 => ws < 5000 ? 6f : 1f,
            6 or 7 => ws < 3000 ? 0f : 4f,
            8 => ws < 5000 ? 1.5f : 0.75f,
            9 => ws < 2001 ? 0f : 2f,
            10 => 2f,
            11 or 12 => ws < 15000 ? 0f : 2f,
            13 => ws < 6000 ? 1.5f : 0.75f,
            14 => ws < 11000 ? 0f : 4f,
            15 => ws < 20000 ? 0f : 4f,
            16 => ws < 25000 ? 0f : 4f,
            17 or 18 => ws < 30000 ? 0f : 4f,
            19 => ws < 35000 ? 0f : 1f,
            _ => 0f,
        };
        return (int)(units * unit);
    }

    /// <summary>Back in the pool a piece keeps its orientation and colour.</summary>
    public void Reset()
    {
    }

    public void Dispose()
    {
    }
}
