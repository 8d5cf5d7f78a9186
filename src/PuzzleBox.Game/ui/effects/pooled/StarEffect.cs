using System.Numerics;
using PuzzleBox.Game.core;

namespace PuzzleBox.Game.ui;

/// <summary>A star burst for one second.</summary>
public sealed class StarEffect : PooledEffect
{
    public override PoolType _PoolType => PoolType.StarEffect;

    protected override string Resource => "Box/star_tx";

    public static StarEffect? Get(Vector2 position, float x, float y)
    {
        var effect = PoolsMgr.Get(PoolType.StarEffect) as StarEffect;
        effect?.SetValue(position, x, y);
        return effect;
    }

    public void SetValue(Vector2 position, float x, float y)
    {
        Play(position, new Vector2(x, y));
        GiveBackAfter(1f);
    }
}
