/*
 * Supplies a corner piece with four orientations, one for each turn.
 */
namespace PuzzleBox.Game.games.blocks;

/// <summary>Shape 9: the big five-cell corner.</summary>
public sealed class Zfx1x3_1_1 : ElsGroupBase
{
    /// <summary>
    /// Pairs are steps from the previous cell, y downward: the first orientation covers (0,0),
    /// (0,-1), (0,-2), (1,-2), (2,-2).
    /// </summary>
    private static readonly (int X, int Y)[][] Offsets =
    [
        [(0, 0), (0, -1), (0, -1), (1, 0), (1, 0)], // ###/#../#..
        [(0, 0), (1, 0), (1, 0), (0, 1), (0, 1)], // ###/..#/..#
        [(0, 0), (1, 0), (1, 0), (0, -1), (0, -1)], // ..#/..#/###
        [(0, 0), (0, 1), (0, 1), (1, 0), (1, 0)], // #../#../###
    ];

    public override (int X, int Y)[][] AllOffset => Offsets;

    public override core.PoolType _PoolType => core.PoolType.Zfx1x3_1_1;
}
