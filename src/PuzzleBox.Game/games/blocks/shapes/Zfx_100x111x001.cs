/*
 * Supplies the five-cell step's orientations as cell-to-cell moves, which ElsGroupUI.Layout adds
 * up into positions.
 */
namespace PuzzleBox.Game.games.blocks;

/// <summary>Shape 16: the five-cell step; each of its two orientations listed twice.</summary>
public sealed class Zfx_100x111x001 : ElsGroupBase
{
    /// <summary>
    /// Row 0 accumulates to (0,0), (0,1), (1,1), (2,1), (2,2); row 2 walks the same cells from the
    /// other end.
    /// </summary>
    private static readonly (int X, int Y)[][] Offsets =
    [
        [(0, 0), (0, 1), (1, 0), (1, 0), (0, 1)], // #../###/..#
        [(0, 0), (-1, 0), (0, 1), (0, 1), (-1, 0)], // .##/.#./##.
        [(0, 0), (0, -1), (-1, 0), (-1, 0), (0, -1)], // #../###/..#
        [(0, 0), (1, 0), (0, -1), (0, -1), (1, 0)], // .##/.#./##.
    ];

    public override (int X, int Y)[][] AllOffset => Offsets;

    public override core.PoolType _PoolType => core.PoolType.Zfx_100x111x001;
}
