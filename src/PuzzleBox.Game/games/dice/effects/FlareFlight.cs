using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Stage;

namespace Dice;

/// <summary>
/// A view that flies along a curve above everything with a flare and its trail behind it (a star into the
/// chest bar, a marking to its button): 60 points of a quadratic curve, one linear step per point, then back
/// to its pool and the callback.
/// </summary>
public abstract class FlareFlight : PooledView
{
    public const int Points = 60;
    public const string Sound = "获得宝箱星星";

    private readonly Vector2[] _points = new Vector2[Points];
    private readonly Vector2[] _local = new Vector2[Points];
    private readonly Action _arrived;
    private ParticleNode? _flare;
    private Action? _cb;

    protected FlareFlight() => _arrived = Land;

    protected override int Layer => RenderLayers.CoinTop;

    /// <summary>The control point of a path: the midpoint moved 10 along the travel and <paramref name="bend"/> along its perpendicular.</summary>
    public static Vector2 Control(Vector2 start, Vector2 end, float bend) =>
        ((start + end) * 0.5f) + (BezierUtils.Direction(start, end) * 10f) + (BezierUtils.Perpendicular(start, end) * bend);

    protected override void OnCreated(Container go)
    {
        _flare = new ParticleNode { Name = "flare", Touchable = false, RenderLayer = RenderLayers.CoinTop };
        _flare.Load("Effect/flareStar", play: false);
        _flare.SetScale(5f, 5f);
        _flare.Position = go.Size * 0.5f;
        go.AddChildAt(_flare, 0);
    }

    /// <summary>
    /// Plays the sound and flies from <paramref name="start"/> to <paramref name="end"/> (stage points), dressed by
    /// <see cref="Dress"/> before it leaves; false, with nothing flying, without the package or the stage.
    /// </summary>
    protected bool Launch(Vector2 start, Vector2 end, float bend, float secondsPerPoint, Action? cb)
    {
        _cb = cb;
        Msg.PlaySound(Sound);
        if (Place(start) is not { Parent: { } stage } go)
            return false;

        Dress(go);
        BezierUtils.Fill(start, Control(start, end, bend), end, _points);
        for (var i = 0; i < Points; i++)
            _local[i] = stage.GlobalToLocal(_points[i]);
        _flare?.Clear();
        _flare?.Play();
        UIBeizer.FlySigle(go, _local, 0, _arrived, secondsPerPoint);
        return true;
    }

    /// <summary>Sets the view's look for this flight (scale, page, growth).</summary>
    protected abstract void Dress(Container go);

    public override void Reset()
    {
        _flare?.Stop(clear: true);
        _cb = null;
        base.Reset();
    }

    /// <summary>The flight is over: back to the pool, then the callback.</summary>
    protected void Land()
    {
        var cb = _cb;
        _cb = null;
        PoolsMgr.Reset(this);
        cb?.Invoke();
    }
}
