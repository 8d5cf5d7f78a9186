using PuzzleBox.Game.core;

namespace PuzzleBox.Game.ui;

/// <summary>The orange block burst.</summary>
public sealed class Cheng : CrashBox
{
    public override PoolType _PoolType => PoolType.Cheng;

    protected override string EffectName => "Cheng";
}
