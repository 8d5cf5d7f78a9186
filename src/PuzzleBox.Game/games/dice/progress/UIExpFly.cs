/*
 * Flies one pooled orb to a target and reports its arrival through Finish, which returns it to the
 * pool, plays the sound and runs the callback.
 */
using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Tweening;

namespace Dice;

/// <summary>An experience orb that waits, then jumps to the level button with a back-in ease.</summary>
public sealed class UIExpFly : PooledView
{
    private static readonly Action<object?> Arrived = static o => ((UIExpFly)o!).Finish();

    private Action? _cb;

    public override PoolType _PoolType => PoolType.UIExpFly;

    protected override string Component => "ExpFly";

    public static void Fly(Vector2 start, Vector2 end, float delay, Action? cb)
    {
        var orb = PoolsMgr.Get(PoolType.UIExpFly) as UIExpFly ?? new UIExpFly();
        orb._cb = cb;
        if (orb.Place(start) is not { Parent: { } stage } go)
        {
            // An orb that cannot be placed still finishes on time: a delay of 0.45 gives 0.95 s,
            // as the flight would.
            Timers.CallLater(delay + 0.5f, Arrived, orb);
            return;
        }

        go.TweenMove(stage.GlobalToLocal(end), 0.5f).SetDelay(delay).SetEase(Ease.BackIn).OnComplete(Arrived, orb);
    }

    private void Finish()
    {
        // Cleared before pooling and run last, so the callback may launch this same orb again.
        var cb = _cb;
        _cb = null;
        PoolsMgr.Reset(this);
        Msg.PlaySound("经验值");
        cb?.Invoke();
    }
}
