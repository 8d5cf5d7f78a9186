using PuzzleBox.Game.core;

namespace PuzzleBox.Game.ui;

/// <summary>The red block burst.</summary>
public sealed class Hong : CrashBox
{
    public override PoolType _PoolType => PoolType.Hong;

    protected override string EffectName => "Hong";
}
