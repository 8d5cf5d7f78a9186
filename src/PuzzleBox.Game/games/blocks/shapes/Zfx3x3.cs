/*
 * Supplies a nine-cell piece with a single orientation.
 */
namespace PuzzleBox.Game.games.blocks;

/// <summary>Shape 13: the 3 x 3 square.</summary>
public sealed class Zfx3x3 : ElsGroupBase
{
    /// <summary>
    /// The steps snake through the columns: down at x 0, up at x 1, down at x 2.
    /// </summary>
    private static readonly (int X, int Y)[][] Offsets =
    [
        [(0, 0), (0, 1), (0, 1), (1, 0), (0, -1), (0, -1), (1, 0), (0, 1), (0, 1)], // ###/###/###
    ];

    public override (int X, int Y)[][] AllOffset => Offsets;

    public override core.PoolType _PoolType => core.PoolType.Zfx3x3;
}
