using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Stage;

namespace PuzzleBox.Game.ui;

/// <summary>
/// One flying icon of a coin shower. It waits, then moves by a per-tick step along its sampled curve; a
/// large icon shrinks to normal size as it arrives. Its icon object is built once and kept across flights.
/// </summary>
public sealed class Beizer : IPool
{
    public const int SegmentNum = 10;

    /// <summary>Speed in UI units per millisecond.</summary>
    public static readonly float Sp = 0.9f;

    private static readonly Vector2 Parked = new(-5000, -5000);

    // Item addresses by item name, so a shower builds no string per icon.
    private static readonly Dictionary<string, string> Urls = new(StringComparer.Ordinal);

    /// <summary>Forgets the picture addresses worked out so far; part of the process-wide reset.</summary>
    public static void ResetStatic() => Urls.Clear();

    private readonly Vector2[] _points = new Vector2[SegmentNum];

    /// <summary>Milliseconds before the icon shows.</summary>
    public int WaitTime;

    /// <summary>Called when the icon arrives, or null.</summary>
    public Action? Cb;

    /// <summary>The path; empty when the flight is over.</summary>
    public ReadOnlySpan<Vector2> Points => _points.AsSpan(0, _count);

    /// <summary>The point being approached.</summary>
    public int index;

    /// <summary>The target icon that pulses on arrival, or null.</summary>
    public Node? Img;

    /// <summary>The icon's starting scale.</summary>
    public float Scale = 1f;

    /// <summary>The address of the icon picture.</summary>
    public string Url = string.Empty;

    /// <summary>The flying object ("iconfly_Nolight" of "UtilsPkg"), built on first use.</summary>
    public Container? Go;

    /// <summary>Its loader "icon".</summary>
    public LoaderNode? Icon;

    private int _count;
    private Vector2 _pos;

    public PoolType _PoolType => PoolType.Beizer;

    public bool _Reseted { get; set; }

    /// <summary>A flight from the pool, set up from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static Beizer Get(Vector2 start, Vector2 end, Action? cb, int time, float e, Node? img, float scale, string url)
    {
        var b = PoolsMgr.Get(PoolType.Beizer) as Beizer ?? new Beizer();
        b.SetValue(start, end, cb, time, e, img, scale, url);
        return b;
    }

    /// <summary>The curve bends <paramref name="e"/> units to the side of the straight path.</summary>
    public void SetValue(Vector2 start, Vector2 end, Action? cb, int time, float e, Node? img, float scale, string url)
    {
        var dir = BezierUtils.Direction(start, end);
        var mid = ((start + end) / 2f) - (10f * dir);
        var control = mid + (e * new Vector2(dir.Y, -dir.X));
        BezierUtils.Fill(start, control, end, _points);
        _count = SegmentNum;
        index = 0;
        Scale = scale;
        if (!Urls.TryGetValue(url, out var address))
            Urls[url] = address = UIPkg.ItemURL(UIPkg.UtilsPkg, url);
        Url = address;
        Img = img;
        WaitTime = time;
        Cb = cb;
    }

    /// <summary>Moves the flight by one tick; true when it is over.</summary>
    public bool OnUpdate(int tick)
    {
        if (_count == 0)
            return true;

        if (WaitTime >= 0)
        {
            WaitTime -= tick;
            if (WaitTime >= 0)
                return false;
            Launch();
        }

        if (index < _count)
            Step(tick);

        if (index >= _count)
        {
            var cb = Cb;
            _count = 0;
            Cb = null;
            cb?.Invoke();
        }

        return _count == 0;
    }

    public void Reset()
    {
        if (Go is not null)
        {
            Go.Position = Parked;
            Go.SetScale(1f, 1f);
            // Off the stage while pooled, so a finished shower leaves the stage as it was.
            Go.RemoveFromParent();
        }

        Scale = 1f;
        index = 0;
        _count = 0;
        Cb = null;
        Img = null;
        WaitTime = 0;
    }

    public void Dispose() => Go?.Dispose();

    private void Launch()
    {
        if (Go is null || Go.IsDisposed)
        {
            Go = UIPkg.Create(UIPkg.UtilsPkg, "iconfly_Nolight");
            Icon = Go?.GetChild<LoaderNode>("icon");
            if (Go is not null)
            {
                Go.Touchable = false;
                Go.SetPivot(0.5f, 0.5f, asAnchor: true);
                Go.RenderLayer = RenderLayers.CoinTop;
                UIRoot.StageRoot?.AddChild(Go);
            }
        }

        _pos = _points[0];
        if (Go is null)
            return;

        if (Go.Parent is null)
            UIRoot.StageRoot?.AddChild(Go);
        Go.BringToFront();
        Icon?.Url = Url;
        Go.Position = _pos;
        Go.SetScale(Scale, Scale);
    }

    // Without its icon object (a missing design) the flight still runs its course and calls back.
    private void Step(int tick)
    {
        var target = _points[index];
        var toTarget = target - _pos;
        var distance = toTarget.Length();
        var move = Sp * tick;
        _pos = distance <= move ? target : _pos + (toTarget / distance * move);
        Go?.Position = _pos;

        var toEnd = Vector2.Distance(_pos, _points[_count - 1]);
        if (toEnd < Scale * 100f)
        {
            var s = MathF.Max(toEnd * 0.01f, 1f);
            Go?.SetScale(s, s);
        }

        if (_pos == target)
            index++;
    }
}
