/*
 * Supplies the long L's four orientations as moves that ElsGroupUI.Layout sums, one row per
 * _RotateIndex.
 */
namespace PuzzleBox.Game.games.blocks;

/// <summary>Shape 17: the long L.</summary>
public sealed class Zfx_11x10x10x10 : ElsGroupBase
{
    /// <summary>
    /// Each pair is relative to the previous cell: row 0 gives (0,0), (0,-1), (0,-2), (0,-3),
    /// (1,-3).
    /// </summary>
    private static readonly (int X, int Y)[][] Offsets =
    [
        [(0, 0), (0, -1), (0, -1), (0, -1), (1, 0)], // ##/#./#./#.
        [(0, 0), (1, 0), (1, 0), (1, 0), (0, 1)], // ####/...#
        [(0, 0), (1, 0), (0, -1), (0, -1), (0, -1)], // .#/.#/.#/##
        [(0, 0), (0, 1), (1, 0), (1, 0), (1, 0)], // #.../####
    ];

    public override (int X, int Y)[][] AllOffset => Offsets;

    public override core.PoolType _PoolType => core.PoolType.Zfx_11x10x10x10;
}
