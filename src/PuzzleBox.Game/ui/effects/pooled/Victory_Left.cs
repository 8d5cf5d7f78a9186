using System.Numerics;
using PuzzleBox.Game.core;

namespace PuzzleBox.Game.ui;

/// <summary>Victory confetti from the left side for thirty seconds.</summary>
public sealed class Victory_Left : PooledEffect
{
    public override PoolType _PoolType => PoolType.Victory_Left;

    protected override string Resource => "Effect/Victory_Left";

    public static Victory_Left? Get(Vector2 position, float x, float y)
    {
        var effect = PoolsMgr.Get(PoolType.Victory_Left) as Victory_Left;
        effect?.SetValue(position, x, y);
        return effect;
    }

    public void SetValue(Vector2 position, float x, float y)
    {
        Play(position, new Vector2(x, y));
        GiveBackAfter(30f);
    }
}
