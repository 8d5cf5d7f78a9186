using PuzzleBox.Game.core;

namespace PuzzleBox.Game.ui;

/// <summary>The blue block burst.</summary>
public sealed class Lan : CrashBox
{
    public override PoolType _PoolType => PoolType.Lan;

    protected override string EffectName => "Lan";
}
