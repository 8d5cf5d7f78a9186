using System.Numerics;
using PuzzleBox.Game.core;

namespace PuzzleBox.Game.ui;

/// <summary>A bomb blast at a stage point with its sound, given back after five seconds.</summary>
public sealed class Boom : PooledEffect<Boom>
{
    public const string BoomSound = "炸弹";

    protected override string Resource => "Effect/Bom";

    public static Boom? Get(Vector2 position)
    {
        var effect = Take();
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
