using PuzzleBox.Game.core;

namespace PuzzleBox.Game.ui;

/// <summary>The teal block burst.</summary>
public sealed class GuLan : CrashBox
{
    public override PoolType _PoolType => PoolType.GuLan;

    protected override string EffectName => "GuLan";
}
