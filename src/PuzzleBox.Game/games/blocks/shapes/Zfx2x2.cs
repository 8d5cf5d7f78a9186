/*
 * Supplies a four-cell piece with a single orientation.
 */
namespace PuzzleBox.Game.games.blocks;

/// <summary>Shape 8: the 2 x 2 square.</summary>
public sealed class Zfx2x2 : ElsGroupBase
{
    /// <summary>
    /// The steps walk round the square: (0,0), (0,1), (1,1), (1,0).
    /// </summary>
    private static readonly (int X, int Y)[][] Offsets =
    [
        [(0, 0), (0, 1), (1, 0), (0, -1)], // ##/##
    ];

    public override (int X, int Y)[][] AllOffset => Offsets;

    public override core.PoolType _PoolType => core.PoolType.Zfx2x2;
}
