using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tweening;

namespace Dice;

/// <summary>
/// A marking flying from its die to the button that banks it: the badge on a curve, a flare with a trail
/// behind it, growing on the way. The callback banks the marking when the flight lands.
/// </summary>
public sealed class UISuperDice : FlareFlight
{
    public const float SecondsPerPoint = 0.01f;

    /// <summary>The path bends the other way from the star's.</summary>
    public const float Bend = -150f;

    /// <summary>The markings in the air, whose buttons bank them when they land.</summary>
    private static readonly List<UISuperDice> InAir = [];

    private SUPER_DICE _super;

    public override PoolType _PoolType => PoolType.UISuperDice;

    protected override string Component => "_RightUpTween";

    /// <summary>Flies the marking <paramref name="super"/> from <paramref name="start"/> to <paramref name="end"/> (stage points), then runs <paramref name="cb"/>.</summary>
    public static UISuperDice Fly(SUPER_DICE super, Vector2 start, Vector2 end, Action? cb)
    {
        var fly = PoolsMgr.Get(PoolType.UISuperDice) as UISuperDice ?? new UISuperDice();
        fly._super = super;
        InAir.Add(fly);
        // Without a stage the marking still lands after the flight's time, so banking never depends on the view.
        if (!fly.Launch(start, end, Bend, SecondsPerPoint, cb))
            Timers.CallLater(Points * SecondsPerPoint, static o => ((UISuperDice)o!).Land(), fly);
        return fly;
    }

    /// <summary>
    /// Lands every marking still in the air: the board is saved without its die while the marking flies, so
    /// quitting before it lands would lose what it banks.
    /// </summary>
    public static void LandAll()
    {
        for (var i = InAir.Count - 1; i >= 0; i--)
            InAir[i].Land();
    }

    /// <summary>Forgets the flights; part of the process-wide reset.</summary>
    public static void ResetStatic() => InAir.Clear();

    public override void Reset()
    {
        InAir.Remove(this);
        base.Reset();
    }

    protected override void Dress(Container go)
    {
        go.GetControllerOrNull("status")?.Select((int)_super, false);
        go.SetScale(1f, 1f);
        var grow = _super == SUPER_DICE.STAR ? 1.3f : 2f;
        go.TweenScale(new Vector2(grow, grow), 1f);
    }
}
