/*
 * Supplies a five-cell piece with a single orientation.
 */
namespace PuzzleBox.Game.games.blocks;

/// <summary>Shape 19: the plus.</summary>
public sealed class Zfx010x111x010 : ElsGroupBase
{
    /// <summary>
    /// Each pair steps from the cell before, giving (0,0), (1,0), (1,-1), (2,0), (1,1).
    /// </summary>
    private static readonly (int X, int Y)[][] Offsets =
    [
        [(0, 0), (1, 0), (0, -1), (1, 1), (-1, 1)], // .#./###/.#.
    ];

    public override (int X, int Y)[][] AllOffset => Offsets;

    public override core.PoolType _PoolType => core.PoolType.Zfx010x111x010;
}
