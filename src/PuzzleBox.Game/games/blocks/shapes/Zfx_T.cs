/*
 * Supplies the T's four orientations as relative moves for ElsGroupUI.Layout to sum.
 */
namespace PuzzleBox.Game.games.blocks;

/// <summary>Shape 14: the T.</summary>
public sealed class Zfx_T : ElsGroupBase
{
    /// <summary>
    /// Diagonal moves reach the branch: row 0 visits (0,0), (1,0), (1,-1), then (2,0).
    /// </summary>
    private static readonly (int X, int Y)[][] Offsets =
    [
        [(0, 0), (1, 0), (0, -1), (1, 1)], // .#./###
        [(0, 0), (0, 1), (0, 1), (1, -1)], // #./##/#.
        [(0, 0), (1, 0), (1, 0), (-1, 1)], // ###/.#.
        [(0, 0), (1, -1), (0, 1), (0, 1)], // .#/##/.#
    ];

    public override (int X, int Y)[][] AllOffset => Offsets;

    public override core.PoolType _PoolType => core.PoolType.Zfx_T;
}
