using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Tweening;

namespace Dice;

/// <summary>
/// A marking flying from its die to the button that banks it: the badge on a curve, a flare with a trail
/// behind it, growing on the way. The callback banks the marking when the flight lands.
/// </summary>
public sealed class UISuperDice : PooledView
{
    public const int Points = 60;
    public const float SecondsPerPoint = 0.01f;
    public const string Sound = "获得宝箱星星";

    private readonly Vector2[] _points = new Vector2[Points];
    private readonly Vector2[] _local = new Vector2[Points];
    private readonly Action _arrived;
    private ParticleNode? _flare;
    private Action? _cb;

    public UISuperDice() => _arrived = Arrived;

    public override PoolType _PoolType => PoolType.UISuperDice;

    protected override string Component => "_RightUpTween";

    protected override int Layer => RenderLayers.CoinTop;

    /// <summary>The control point of the path: the midpoint moved 10 along the travel and 150 against its perpendicular.</summary>
    public static Vector2 Control(Vector2 start, Vector2 end) =>
        ((start + end) * 0.5f) + (BezierUtils.Direction(start, end) * 10f) - (BezierUtils.Perpendicular(start, end) * 150f);

    /// <summary>Flies the marking <paramref name="super"/> from <paramref name="start"/> to <paramref name="end"/> (stage points), then runs <paramref name="cb"/>.</summary>
    public static UISuperDice Fly(SUPER_DICE super, Vector2 start, Vector2 end, Action? cb)
    {
        var fly = PoolsMgr.Get(PoolType.UISuperDice) as UISuperDice ?? new UISuperDice();
        fly.Start(super, start, end, cb);
        return fly;
    }

    protected override void OnCreated(Container go)
    {
        _flare = new ParticleNode { Name = "flare", Touchable = false, RenderLayer = RenderLayers.CoinTop };
        _flare.Load("Effect/flareStar", play: false);
        _flare.SetScale(5f, 5f);
        _flare.Position = go.Size * 0.5f;
        go.AddChildAt(_flare, 0);
    }

    private void Start(SUPER_DICE super, Vector2 start, Vector2 end, Action? cb)
    {
        _cb = cb;
        Msg.PlaySound(Sound);
        BezierUtils.Fill(start, Control(start, end), end, _points);
        if (Place(start) is not { Parent: { } stage } go)
        {
            // Without a stage the marking still lands after the flight's time, so banking never depends on the view.
            Timers.CallLater(Points * SecondsPerPoint, static o => ((UISuperDice)o!).Arrived(), this);
            return;
        }

        go.GetControllerOrNull("status")?.Select((int)super, false);
        go.SetScale(1f, 1f);
        var grow = super == SUPER_DICE.STAR ? 1.3f : 2f;
        go.TweenScale(new Vector2(grow, grow), 1f);
        for (var i = 0; i < Points; i++)
            _local[i] = stage.GlobalToLocal(_points[i]);
        _flare?.Clear();
        _flare?.Play();
        UIBeizer.FlySigle(go, _local, 0, _arrived, SecondsPerPoint);
    }

    public override void Reset()
    {
        _flare?.Stop(clear: true);
        _cb = null;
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
