using System.Numerics;
using PuzzleBox.Game.core;

namespace PuzzleBox.Game.ui;

/// <summary>A bomb blast with its sound, given back after five seconds.</summary>
public sealed class Boom : PooledEffect
{
    public const string BoomSound = "炸弹";

    public override PoolType _PoolType => PoolType.Boom;

    protected override string Resource => "Effect/Bom";

    public static Boom? Get(Vector2 position)
    {
        var effect = PoolsMgr.Get(PoolType.Boom) as Boom;
        effect?.SetValue(position);
        return effect;
    }

    public void SetValue(Vector2 position)
    {
        Play(position, new Vector2(10f, 10f));
        Msg.PlaySound(BoomSound);
        GiveBackAfter(5f);
    }
}
