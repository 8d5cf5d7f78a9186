/*
 * Supplies a four-cell piece with two orientations.
 */
namespace PuzzleBox.Game.games.blocks;

/// <summary>Shape 11: the Z.</summary>
public sealed class Zfx011x110 : ElsGroupBase
{
    /// <summary>
    /// Pairs are steps from the previous cell, y downward: the first orientation covers (0,0),
    /// (1,0), (1,1), (2,1).
    /// </summary>
    private static readonly (int X, int Y)[][] Offsets =
    [
        [(0, 0), (1, 0), (0, 1), (1, 0)], // ##./.##
        [(0, 0), (0, -1), (1, 0), (0, -1)], // .#/##/#.
    ];

    public override (int X, int Y)[][] AllOffset => Offsets;

    public override core.PoolType _PoolType => core.PoolType.Zfx011x110;
}
