using System.Numerics;
using PuzzleBox.Game.core;

namespace Dice;

/// <summary>A plain die picture on the stage (the die that flies into the target window).</summary>
public sealed class SimpleUIDice : PooledView
{
    public override PoolType _PoolType => PoolType.SimpleUIDice;

    protected override string Component => "UIDice";

    public static SimpleUIDice Show(Vector2 at, int value)
    {
        var die = PoolsMgr.Get(PoolType.SimpleUIDice) as SimpleUIDice ?? new SimpleUIDice();
        if (die.Place(at) is { } go)
        {
            DiceDataMgr.SetDie(go, value, 0);
            go.SetScale(1f, 1f);
        }

        return die;
    }
}
