/*
 * Throws a set of one or two dice off the bottom of the screen. Tween takes a pooled copy, and
 * Play draws the set on it, starts the tilt and adds a repeating timer whose OnTick moves the dice
 * with a hand-made gravity. Finish is the common exit, whether the dice have left, the copy is off
 * the stage or it could not be placed: it stops the timer, returns the copy to the pool and runs
 * the callback.
 */
using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tweening;
using VantiroStudio;

namespace Dice;

/// <summary>A copy of the set thrown away by a shuffle: its dice tip over and fall off the screen.</summary>
public sealed class UIShuffle : PooledView
{
    private readonly CallBackIntFloat _tick;
    private TimeEvent? _timer;
    private Node? _a;
    private Node? _b;
    private Vector2 _homeA;
    private Vector2 _homeB;
    private bool _single;
    private int _delay;
    private float _speed;
    private float _speedA;
    private Action? _cb;

    public UIShuffle() => _tick = OnTick;

    public override PoolType _PoolType => PoolType.UIShuffle;

    protected override string Component => "_DragCom";

    /// <summary>Tumbles <paramref name="set"/> from the stage point <paramref name="start"/>; <paramref name="cb"/> runs when it is gone.</summary>
    public static void Tween(DiceInfo set, Vector2 start, Action? cb)
    {
        var copy = PoolsMgr.Get(PoolType.UIShuffle) as UIShuffle ?? new UIShuffle();
        copy.Play(set, start, cb);
    }

    protected override void OnCreated(Container go)
    {
        _a = go.GetChildOrNull("_DiceA");
        _b = go.GetChildOrNull("_DiceB");
    }

    private void Play(DiceInfo set, Vector2 start, Action? cb)
    {
        _cb = cb;
        _single = set.single;
        var go = Place(start);
        if (go is null)
        {
            Finish();
            return;
        }

        DiceDataMgr._SetDragData(go, set);
        // Read before the first tick moves the dice, so that Reset can put a reused copy back in
        // its layout.
        _homeA = _a?.Position ?? Vector2.Zero;
        _homeB = _b?.Position ?? Vector2.Zero;
        // Lifts the copy by the second die's offset at the 0.84 scale: a Y of 100 raises it by 84.
        var offset = 0.84f * (_b?.Y ?? 0f);
        go.Position -= new Vector2(0f, offset);
        go.SetScale(0.84f, 0.84f);
        var random = CommonUtils.Random;
        if (_single)
        {
            _a?.TweenRotate(random.Next(30, 41), 1f);
        }
        else
        {
            _a?.TweenRotate(-random.Next(30, 41), 0.3f);
            _b?.TweenRotate(random.Next(30, 41), 0.3f);
        }

        // From 1 to 9: at 1 the first die starts with the second, at 9 it starts eight ticks
        // later.
        _delay = random.Next(1, 10);
        _speed = -150f;
        _speedA = -150f;
        _timer?.Destroy();
        _timer = TimeMgr.AddInterEvent(_tick, TimeMgr.Interval, -1);
    }

    private void OnTick(int _, float __)
    {
        if (_Go is not { Parent: { } root } go)
        {
            Finish();
            return;
        }

        // The speed goes from -150 to -140 on the first tick, a rise of 22.4. It reaches 0 on tick
        // 15, and the die is back at its starting height on tick 29.
        _speed += 10f;
        var lowest = float.MinValue;
        if (_single)
        {
            if (_a is not null)
            {
                _a.Position += new Vector2(4.8f, 0.16f * _speed);
                lowest = _a.LocalToGlobal(Vector2.Zero).Y;
            }
        }
        else
        {
            if (_b is not null)
            {
                _b.Position += new Vector2(4.8f, 0.16f * _speed);
                lowest = _b.LocalToGlobal(Vector2.Zero).Y;
            }

            if (_a is not null && --_delay <= 0)
            {
                _speedA += 10f;
                _a.Position += new Vector2(-4.8f, 0.16f * _speedA);
            }

            // The smaller Y belongs to the die higher on screen, so the copy ends only when both
            // are below the bottom edge.
            if (_a is not null)
                lowest = MathF.Min(lowest, _a.LocalToGlobal(Vector2.Zero).Y);
        }

        if (lowest > root.LocalToGlobal(new Vector2(0f, root.Height)).Y || lowest == float.MinValue)
            Finish();
    }

    private void Finish()
    {
        _timer?.Destroy();
        _timer = null;
        // The callback is taken out first and run last, so it may start another shuffle that
        // reuses this copy.
        var cb = _cb;
        _cb = null;
        PoolsMgr.Reset(this);
        cb?.Invoke();
    }

    public override void Reset()
    {
        _timer?.Destroy();
        _timer = null;
        base.Reset();
        if (_a is not null)
        {
            _a.KillTweens();
            _a.Position = _homeA;
            _a.Rotation = 0f;
        }

        if (_b is not null)
        {
            _b.KillTweens();
            _b.Position = _homeB;
            _b.Rotation = 0f;
        }
    }
}
