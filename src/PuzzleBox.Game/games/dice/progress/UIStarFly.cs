using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Display;

namespace Dice;

/// <summary>A glowing star with a trail that flies along a curve (into the star chest bar).</summary>
public sealed class UIStarFly : FlareFlight
{
    public override PoolType _PoolType => PoolType.UIStarFly;

    protected override string Component => "StarFly";

    public static void Fly(Vector2 start, Vector2 end, float secondsPerPoint, Action? cb)
    {
        var star = PoolsMgr.Get(PoolType.UIStarFly) as UIStarFly ?? new UIStarFly();
        if (!star.Launch(start, end, 150f, secondsPerPoint, cb))
            star.Land();
    }

    protected override void Dress(Container go) => go.SetScale(0.6f, 0.6f);
}
