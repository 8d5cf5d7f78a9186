/*
 * Gives PoolsMgr a factory for the effect classes listed here, each under its PoolType key;
 * UIRoot.InitMgr calls it before hooking touch input, joining the stage and binding messages, so
 * the factories are in place when the first event reaches the root.
 */
using PuzzleBox.Game.core;

namespace PuzzleBox.Game.ui;

/// <summary>The pooled classes of the effects (the shower's message record is pooled with the bus's own).</summary>
public static class UIPools
{
    /// <summary>
    /// The class and its key are passed separately, so a new pooled effect needs its own line here,
    /// with the two naming the same effect.
    /// </summary>
    public static void Register()
    {
        PoolsMgr.RegisterFactory<Beizer>(PoolType.Beizer);
        PoolsMgr.RegisterFactory<flycomNoLight>(PoolType.flycomNoLight);
        PoolsMgr.RegisterFactory<StarEffect>(PoolType.StarEffect);
        PoolsMgr.RegisterFactory<SmallStarEffect>(PoolType.SmallStarEffect);
        PoolsMgr.RegisterFactory<FlareStar>(PoolType.FlareStar);
        PoolsMgr.RegisterFactory<FlareColor>(PoolType.FlareColor);
        PoolsMgr.RegisterFactory<Boom>(PoolType.Boom);
        PoolsMgr.RegisterFactory<Firework>(PoolType.Firework);
        PoolsMgr.RegisterFactory<Victory_Left>(PoolType.Victory_Left);
        PoolsMgr.RegisterFactory<Victory_Right>(PoolType.Victory_Right);
        PoolsMgr.RegisterFactory<PopTxt>(PoolType.PopTxt);
        PoolsMgr.RegisterFactory<Huang>(PoolType.Huang);
        PoolsMgr.RegisterFactory<Cheng>(PoolType.Cheng);
        PoolsMgr.RegisterFactory<ZiBao>(PoolType.ZiBao);
        PoolsMgr.RegisterFactory<Lan>(PoolType.Lan);
        PoolsMgr.RegisterFactory<Lv>(PoolType.Lv);
        PoolsMgr.RegisterFactory<Fen>(PoolType.Fen);
        PoolsMgr.RegisterFactory<Hong>(PoolType.Hong);
        PoolsMgr.RegisterFactory<GuLan>(PoolType.GuLan);
    }
}
