using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Game.services;

namespace PuzzleBox.Game.ui;

/// <summary>
/// A burst in a block colour for one second, where a cell was cleared, placed at a stage point. Each colour
/// is a subclass whose name is both its kind and its effect under "Effect/"; devices of OS level 23 or
/// lower get the lighter "Min_" version of the effect.
/// </summary>
public abstract class CrashBox : PooledEffect
{
    /// <summary>The lowest OS level that gets the full effect.</summary>
    public const int FullEffectOsLevel = 24;

    protected override string Resource =>
        ((SDKUtils._Inst?._OsVersion ?? -1) >= FullEffectOsLevel ? "Effect/" : "Effect/Min_") + GetType().Name;

    /// <summary>A burst of the colour number <paramref name="color"/> (0 to 7) at the stage point <paramref name="position"/>.</summary>
    public static CrashBox? Get(int color, Vector2 position)
    {
        var effect = PoolsMgr.Get((PoolType)((int)PoolType.Huang + color)) as CrashBox;
        effect?.SetValue(position);
        return effect;
    }

    public void SetValue(Vector2 position)
    {
        Play(position, Vector2.One);
        GiveBackAfter(1f);
    }

    public override void Reset()
    {
        base.Reset();
        Visual?.RemoveFromParent();
    }
}
