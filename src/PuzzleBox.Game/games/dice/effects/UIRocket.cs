using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;

namespace Dice;

/// <summary>A rocket that flies along a curve at 500 units a second to a die and blows it up on arrival.</summary>
public sealed class UIRocket : PooledView
{
    public const int Points = 20;
    public const float Speed = 500f;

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
        rocket.Fly(start, end, cb);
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
        Boom.Get(_end);
        var cb = _cb;
        _cb = null;
        PoolsMgr.Reset(this);
        cb?.Invoke();
    }
}
