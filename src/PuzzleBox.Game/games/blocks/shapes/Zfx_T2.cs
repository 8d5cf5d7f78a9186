/*
 * Supplies the tall T's four orientations as relative moves for ElsGroupUI.Layout to sum.
 */
namespace PuzzleBox.Game.games.blocks;

/// <summary>Shape 15: the tall T.</summary>
public sealed class Zfx_T2 : ElsGroupBase
{
    /// <summary>
    /// Moves may jump over cells: in row 0, (1,2) goes from the stem's top (1,-2) to (2,0).
    /// </summary>
    private static readonly (int X, int Y)[][] Offsets =
    [
        [(0, 0), (1, 0), (0, -1), (0, -1), (1, 2)], // .#./.#./###
        [(0, 0), (0, 1), (0, 1), (1, -1), (1, 0)], // #../###/#..
        [(0, 0), (1, 0), (1, 0), (-1, 1), (0, 1)], // ###/.#./.#.
        [(0, 0), (1, 0), (1, -1), (0, 1), (0, 1)], // ..#/###/..#
    ];

    public override (int X, int Y)[][] AllOffset => Offsets;

    public override core.PoolType _PoolType => core.PoolType.Zfx_T2;
}
