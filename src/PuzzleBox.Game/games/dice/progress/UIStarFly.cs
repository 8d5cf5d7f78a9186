using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Stage;

namespace Dice;

/// <summary>A glowing star with a trail that flies along a curve (into the star chest bar).</summary>
public sealed class UIStarFly : PooledView
{
    public const int Points = 60;

    private readonly Vector2[] _points = new Vector2[Points];
    private readonly Action _arrived;
    private ParticleNode? _flare;
    private Action? _cb;

    public UIStarFly() => _arrived = Arrived;

    public override PoolType _PoolType => PoolType.UIStarFly;

    protected override string Component => "StarFly";

    protected override int Layer => RenderLayers.CoinTop;

    public static void Fly(Vector2 start, Vector2 end, float secondsPerPoint, Action? cb)
    {
        var star = PoolsMgr.Get(PoolType.UIStarFly) as UIStarFly ?? new UIStarFly();
        star.Start(start, end, secondsPerPoint, cb);
    }

    protected override void OnCreated(Container go)
    {
        _flare = new ParticleNode { Name = "flare", Touchable = false, RenderLayer = RenderLayers.CoinTop };
        _flare.Load("Effect/flareStar", play: false);
        _flare.SetScale(5f, 5f);
        _flare.Position = go.Size * 0.5f;
        go.AddChildAt(_flare, 0);
    }

    private void Start(Vector2 start, Vector2 end, float secondsPerPoint, Action? cb)
    {
        _cb = cb;
        Msg.PlaySound("获得宝箱星星");
        if (Place(start) is not { Parent: { } stage } go)
        {
            Arrived();
            return;
        }

        go.SetScale(0.6f, 0.6f);
        var mid = (start + end) * 0.5f;
        var control = mid + (BezierUtils.Direction(start, end) * 10f) + (BezierUtils.Perpendicular(start, end) * 150f);
        BezierUtils.Fill(start, control, end, _points);
        var local = new Vector2[Points];
        for (var i = 0; i < Points; i++)
            local[i] = stage.GlobalToLocal(_points[i]);
        _flare?.Clear();
        _flare?.Play();
        UIBeizer.FlySigle(go, local, 0, _arrived, secondsPerPoint);
    }

    public override void Reset()
    {
        _flare?.Stop(clear: true);
        base.Reset();
    }

    private void Arrived()
    {
        var cb = _cb;
        _cb = null;
        PoolsMgr.Reset(this);
        cb?.Invoke();
    }
}
