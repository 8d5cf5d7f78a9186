using System.Numerics;
using PuzzleBox.Game.core;

namespace PuzzleBox.Game.ui;

/// <summary>Victory confetti from the right side for thirty seconds.</summary>
public sealed class Victory_Right : PooledEffect
{
    public override PoolType _PoolType => PoolType.Victory_Right;

    protected override string Resource => "Effect/Victory_Right";

    public static Victory_Right? Get(Vector2 position, float x, float y)
    {
        var effect = PoolsMgr.Get(PoolType.Victory_Right) as Victory_Right;
        effect?.SetValue(position, x, y);
        return effect;
    }

    public void SetValue(Vector2 position, float x, float y)
    {
        Play(position, new Vector2(x, y));
        GiveBackAfter(30f);
    }
}
