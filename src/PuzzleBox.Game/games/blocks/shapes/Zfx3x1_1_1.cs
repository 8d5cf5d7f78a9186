/*
 * Supplies the same corner as Zfx1x3_1_1 but starts from a different orientation.
 */
namespace PuzzleBox.Game.games.blocks;

/// <summary>Shape 10: the big five-cell corner, its orientations in another order.</summary>
public sealed class Zfx3x1_1_1 : ElsGroupBase
{
    /// <summary>
    /// The list is that of Zfx1x3_1_1 moved on by one: index 0 here is index 1 there, and index 3
    /// is its index 0.
    /// </summary>
    private static readonly (int X, int Y)[][] Offsets =
    [
        [(0, 0), (1, 0), (1, 0), (0, 1), (0, 1)], // ###/..#/..#
        [(0, 0), (1, 0), (1, 0), (0, -1), (0, -1)], // ..#/..#/###
        [(0, 0), (0, 1), (0, 1), (1, 0), (1, 0)], // #../#../###
        [(0, 0), (0, -1), (0, -1), (1, 0), (1, 0)], // ###/#../#..
    ];

    public override (int X, int Y)[][] AllOffset => Offsets;

    public override core.PoolType _PoolType => core.PoolType.Zfx3x1_1_1;
}
