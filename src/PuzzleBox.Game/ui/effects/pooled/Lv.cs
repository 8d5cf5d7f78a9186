using PuzzleBox.Game.core;

namespace PuzzleBox.Game.ui;

/// <summary>The green block burst.</summary>
public sealed class Lv : CrashBox
{
    public override PoolType _PoolType => PoolType.Lv;

    protected override string EffectName => "Lv";
}
