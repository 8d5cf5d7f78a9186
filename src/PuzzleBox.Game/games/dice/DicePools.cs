/*
 * Pairs each pooled dice class with the PoolType member of the same name and registers its factory
 * with PoolsMgr. A new pooled class needs its own line here, and the type argument and the enum
 * member must match, or the pool would build the wrong class for that key.
 */
using PuzzleBox.Game.core;

namespace Dice;

/// <summary>The pooled classes of the dice game.</summary>
public static class DicePools
{
    public static void Register()
    {
        PoolsMgr.RegisterFactory<UIDice>(PoolType.UIDice);
        PoolsMgr.RegisterFactory<DiceInfo>(PoolType.DiceInfo);
        PoolsMgr.RegisterFactory<UIFont>(PoolType.UIFont);
        PoolsMgr.RegisterFactory<UICombo>(PoolType.UICombo);
        PoolsMgr.RegisterFactory<UIGood>(PoolType.UIGood);
        PoolsMgr.RegisterFactory<UIRocket>(PoolType.UIRocket);
        PoolsMgr.RegisterFactory<UIDiceInfo>(PoolType.UIDiceInfo);
        PoolsMgr.RegisterFactory<UIShuffle>(PoolType.UIShuffle);
        PoolsMgr.RegisterFactory<UIStarFly>(PoolType.UIStarFly);
        PoolsMgr.RegisterFactory<UIExpFly>(PoolType.UIExpFly);
        PoolsMgr.RegisterFactory<SimpleUIDice>(PoolType.SimpleUIDice);
        PoolsMgr.RegisterFactory<UISuperDice>(PoolType.UISuperDice);
    }
}
