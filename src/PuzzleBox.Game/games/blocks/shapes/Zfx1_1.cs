/*
 * Supplies the smallest piece, whose one orientation is just the starting cell, with no steps to
 * add.
 */
namespace PuzzleBox.Game.games.blocks;

/// <summary>Shape 0: a single cell.</summary>
public sealed class Zfx1_1 : ElsGroupBase
{
    private static readonly (int X, int Y)[][] Offsets =
    [
        [(0, 0)], // #
    ];

    public override (int X, int Y)[][] AllOffset => Offsets;

    public override core.PoolType _PoolType => core.PoolType.Zfx1_1;
}
