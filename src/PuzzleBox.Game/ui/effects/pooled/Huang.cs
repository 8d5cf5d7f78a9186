using PuzzleBox.Game.core;

namespace PuzzleBox.Game.ui;

/// <summary>The yellow block burst.</summary>
public sealed class Huang : CrashBox
{
    public override PoolType _PoolType => PoolType.Huang;

    protected override string EffectName => "Huang";
}
