using PuzzleBox.Game.core;

namespace PuzzleBox.Game.ui;

/// <summary>The purple block burst.</summary>
public sealed class ZiBao : CrashBox
{
    public override PoolType _PoolType => PoolType.ZiBao;

    protected override string EffectName => "ZiBao";
}
