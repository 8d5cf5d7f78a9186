using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Game.ui;

/// <summary>
/// A glowing star with a trail that flies along a curve to a target, above everything, and is given back
/// to its pool on arrival, before its callback runs.
/// </summary>
public sealed class flycomNoLight : IPool
{
    public const int SegmentNum = 60;

    private static readonly Vector2 Parked = new(5000, 5000);

    private Action? _cb;
    private Action? _done;

    /// <summary>The UI object "iconfly" of "UtilsPkg".</summary>
    public Container? t { get; private set; }

    /// <summary>Its attached "Effect/flareStar" (particles and trail).</summary>
    public ParticleNode? sys { get; private set; }

    public PoolType _PoolType => PoolType.flycomNoLight;

    public bool _Reseted { get; set; }

    public static flycomNoLight? Get() => PoolsMgr.Get(PoolType.flycomNoLight) as flycomNoLight;

    /// <summary>Flies from <paramref name="starPos"/> to <paramref name="endpos"/>, <paramref name="sp"/> seconds per segment, then calls <paramref name="cb"/>.</summary>
    public void SetValue(Vector2 starPos, Vector2 endpos, float sp, Action? cb)
    {
        var go = t is { IsDisposed: false } ? t : Create();
        _cb = cb;
        var dir = BezierUtils.Direction(starPos, endpos);
        var control = ((starPos + endpos) / 2f) + (10f * dir) - (150f * new Vector2(dir.Y, -dir.X));
        var points = BezierUtils.GetBeizerList(starPos, control, endpos, SegmentNum);
        _done ??= Done;
        if (go is null)
        {
            // Without its design the star is not drawn, but callers that chain on it keep their timing.
            Timers.CallLater(SegmentNum * sp, _done);
            return;
        }

        go.BringToFront();
        go.Position = starPos;
        UIBeizer.FlySigle(go, points, 0, _done, sp);
        sys?.Clear();
        sys?.Play();
    }

    public void Reset()
    {
        sys?.Stop(clear: true);
        t?.Position = Parked;
    }

    public void Dispose() => t?.Dispose();

    private void Done()
    {
        var cb = _cb;
        _cb = null;
        PoolsMgr.Reset(this);
        cb?.Invoke();
    }

    private Container? Create()
    {
        t = UIPkg.Create(UIPkg.UtilsPkg, "iconfly");
        if (t is null)
            return null;
        t.Touchable = false;
        t.SetPivot(0.5f, 0.5f, asAnchor: true);
        t.RenderLayer = RenderLayers.CoinTop;
        UIRoot.StageRoot?.AddChild(t);
        sys = new ParticleNode { Name = "flareStar", Touchable = false };
        sys.Load("Effect/flareStar", play: false);
        sys.Position = new Vector2(t.Width * 0.5f, t.Height * 0.5f);
        sys.SetScale(5f, 5f);
        // Under the star: drawn over it, the additive glow would wash the star out to a white disc.
        t.AddChildAt(sys, 0);
        return t;
    }
}
