using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;

namespace Dice;

/// <summary>A rocket that flies along a curve at 500 units a second to a die and blows it up on arrival.</summary>
public sealed class UIRocket : PooledView
{
    public const int Points = 20;
    public const float Speed = 500f;

    /// <summary>The rockets in the air: their dice are off the board already but still in the saved board.</summary>
    private static readonly List<UIRocket> InAir = [];

    private readonly Vector2[] _points = new Vector2[Points];
    private readonly Action _arrived;
    private Action? _cb;
    private Vector2 _end;

    public UIRocket() => _arrived = Arrived;

    public override PoolType _PoolType => PoolType.UIRocket;

    protected override string Component => "UIRocket";

    /// <summary>Flies from <paramref name="start"/> to <paramref name="end"/> (stage points), then spawns the blast and calls <paramref name="cb"/>.</summary>
    public static void Tween(Vector2 start, Vector2 end, Action cb)
    {
        var rocket = PoolsMgr.Get(PoolType.UIRocket) as UIRocket ?? new UIRocket();
        InAir.Add(rocket);
        rocket.Fly(start, end, cb);
    }

    /// <summary>Lands every rocket still in the air, so its die is blown up (and the board saved) before the data is written.</summary>
    public static void LandAll()
    {
        for (var i = InAir.Count - 1; i >= 0; i--)
            InAir[i].Arrived();
    }

    /// <summary>Forgets the rockets; part of the process-wide reset.</summary>
    public static void ResetStatic() => InAir.Clear();

    public override void Reset()
    {
        InAir.Remove(this);
        base.Reset();
    }

    private void Fly(Vector2 start, Vector2 end, Action cb)
    {
        _cb = cb;
        _end = end;
        var mid = (start + end) * 0.5f;
        var control = mid - (BezierUtils.Direction(start, end) * 10f) + (BezierUtils.Perpendicular(start, end) * 100f);
        BezierUtils.Fill(start, control, end, _points);
        var go = Place(start);
        if (go is null || go.Parent is not { } stage)
        {
            Arrived();
            return;
        }

        go.GetTransitionOrNull("t1")?.Play();
        var local = new Vector2[Points];
        var length = 0f;
        var previous = start;
        for (var i = 0; i < Points; i++)
        {
            local[i] = stage.GlobalToLocal(_points[i]);
            length += Vector2.Distance(previous, _points[i]);
            previous = _points[i];
        }

        UIBeizer.FlySigle(go, local, 0, _arrived, MathF.Max(0.01f, length / Speed / Points));
    }

    private void Arrived()
    {
        // A rocket landed at quit still finishes its flight afterwards: it blows up nothing twice.
        if (_cb is not { } cb)
            return;
        _cb = null;
        Boom.Get(_end);
        PoolsMgr.Reset(this);
        cb();
    }
}
