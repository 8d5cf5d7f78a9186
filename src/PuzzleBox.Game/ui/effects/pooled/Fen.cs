using PuzzleBox.Game.core;

namespace PuzzleBox.Game.ui;

/// <summary>The pink block burst.</summary>
public sealed class Fen : CrashBox
{
    public override PoolType _PoolType => PoolType.Fen;

    protected override string EffectName => "Fen";
}
