using System.Numerics;
using PuzzleBox.Game.core;

namespace PuzzleBox.Game.ui;

/// <summary>A small star burst for one second.</summary>
public sealed class SmallStarEffect : PooledEffect
{
    public override PoolType _PoolType => PoolType.SmallStarEffect;

    protected override string Resource => "Box/smallstar_tx";

    public static SmallStarEffect? Get(Vector2 position, float x, float y)
    {
        var effect = PoolsMgr.Get(PoolType.SmallStarEffect) as SmallStarEffect;
        effect?.SetValue(position, x, y);
        return effect;
    }

    public void SetValue(Vector2 position, float x, float y)
    {
        Play(position, new Vector2(x, y));
        GiveBackAfter(1f);
    }
}
