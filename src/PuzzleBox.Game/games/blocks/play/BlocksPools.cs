/*
 * Ties pool kinds to the classes that PoolsMgr builds for them, so the block puzzle can ask for
 * pieces and cells by kind. Register has to run before the first piece is drawn, because
 * ElsRandom.Take gets shapes only from PoolsMgr.
 */
using PuzzleBox.Game.core;

namespace PuzzleBox.Game.games.blocks;

/// <summary>The pooled classes of the block puzzle: the twenty shapes and the cell (its piece message is pooled with the bus's records).</summary>
public static class BlocksPools
{
    public static void Register()
    {
        // The kind given here must equal the class's own _PoolType: Take casts a shape id to the
        // kind, and GetOnlyKey saves that id. A class not derived from ElsGroupBase would come out
        // of Take as null.
        PoolsMgr.RegisterFactory<Zfx1_1>(PoolType.Zfx1_1);
        PoolsMgr.RegisterFactory<Zfx1x2>(PoolType.Zfx1x2);
        PoolsMgr.RegisterFactory<Zfx1x2_1>(PoolType.Zfx1x2_1);
        PoolsMgr.RegisterFactory<Zfx1x3>(PoolType.Zfx1x3);
        PoolsMgr.RegisterFactory<Zfx1x4>(PoolType.Zfx1x4);
        PoolsMgr.RegisterFactory<Zfx1x5>(PoolType.Zfx1x5);
        PoolsMgr.RegisterFactory<Zfx1x2_1_1>(PoolType.Zfx1x2_1_1);
        PoolsMgr.RegisterFactory<Zfx2x1_1_1>(PoolType.Zfx2x1_1_1);
        PoolsMgr.RegisterFactory<Zfx2x2>(PoolType.Zfx2x2);
        PoolsMgr.RegisterFactory<Zfx1x3_1_1>(PoolType.Zfx1x3_1_1);
        PoolsMgr.RegisterFactory<Zfx3x1_1_1>(PoolType.Zfx3x1_1_1);
        PoolsMgr.RegisterFactory<Zfx011x110>(PoolType.Zfx011x110);
        PoolsMgr.RegisterFactory<Zfx011x110s>(PoolType.Zfx011x110s);
        PoolsMgr.RegisterFactory<Zfx3x3>(PoolType.Zfx3x3);
        PoolsMgr.RegisterFactory<Zfx_T>(PoolType.Zfx_T);
        PoolsMgr.RegisterFactory<Zfx_T2>(PoolType.Zfx_T2);
        PoolsMgr.RegisterFactory<Zfx_100x111x001>(PoolType.Zfx_100x111x001);
        PoolsMgr.RegisterFactory<Zfx_11x10x10x10>(PoolType.Zfx_11x10x10x10);
        PoolsMgr.RegisterFactory<Zfx10x4>(PoolType.Zfx10x4);
        PoolsMgr.RegisterFactory<Zfx010x111x010>(PoolType.Zfx010x111x010);
        // Unlike the shapes, a cell has a fallback: ElsUnitUI.Get constructs one itself when the
        // pool returns null.
        PoolsMgr.RegisterFactory<ElsUnitUI>(PoolType.ElsUnitUI);
    }
}
