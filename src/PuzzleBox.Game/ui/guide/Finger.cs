using System.Numerics;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Transitions;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Game.ui;

/// <summary>
/// The guiding finger: taps at a point (with a ripple) or drags from one point to another, a number of
/// times. Every step is a chained completion that first checks the generation number, so <see cref="Stop"/>
/// cancels a running sequence cleanly even though its completions still arrive.
/// </summary>
public static class Finger
{
    public const string _PkgName = UIPkg.UtilsPkg;

    private const float MoveSeconds = 0.3f;
    private const float RippleWait = 0.2f;

    private static readonly Vector2 QuanParked = new(-1000, -1000);
    private static readonly Vector2 Parked = new(-5000, -5000);

    public static Container? _Yindao { get; private set; }

    public static Transition? _Dianji1 { get; private set; }

    public static Transition? _Dianji2 { get; private set; }

    public static Transition? _Dianji3 { get; private set; }

    public static Container? _Quan { get; private set; }

    public static Transition? _QuanTx { get; private set; }

    /// <summary>The generation: every <see cref="Stop"/> moves it on, and older pending steps end at their next check.</summary>
    public static int _GuideIndex { get; private set; }

    public static bool isStop { get; private set; }

    /// <summary>Whether <paramref name="tmpIndex"/> is an older generation than the current one.</summary>
    public static bool IsStop(int tmpIndex) => tmpIndex != _GuideIndex;

    /// <summary>
    /// Shows a drag from <paramref name="start"/> to <paramref name="end"/> in <paramref name="duration"/> seconds,
    /// <paramref name="count"/> times. A stopped guide only starts again with <paramref name="isStart"/>.
    /// </summary>
    public static void OnTouchMove(Vector2 start, Vector2 end, float duration, int count, bool isStart, int dianji_type)
    {
        if (count <= 0 || (isStop && !isStart))
            return;

        OnTouch(start, () =>
        {
            if (_Yindao is null)
                return;
            _Yindao.TweenMove(end, duration).OnComplete(() => OnTouchMove(start, end, duration, count - 1, false, dianji_type));
        }, 1, dianji_type);
    }

    /// <summary>Shows <paramref name="_PlayCount"/> taps at <paramref name="start"/>, calling <paramref name="callback"/> after each.</summary>
    public static void OnTouch(Vector2 start, Action? callback, int _PlayCount, int _DianjiType)
    {
        if (_PlayCount <= 0)
            return;
        isStop = false;
        if (!Ensure())
            return;

        var finger = _Yindao!;
        _Quan!.BringToFront();
        finger.BringToFront();
        if (finger.X < 1)
            finger.Position = start;

        var generation = _GuideIndex;
        finger.TweenMove(start, MoveSeconds).OnComplete(() =>
        {
            if (IsStop(generation))
                return;
            var tap = _DianjiType switch
            {
                1 => _Dianji1,
                2 => _Dianji2,
                _ => _Dianji3,
            };
            var next = _DianjiType is 1 or 2
                ? (Action)(() => AfterTap(generation, start, callback, _PlayCount))
                : () => AfterTapWithPause(generation, start, callback, _PlayCount);
            if (tap is null)
                next();
            else
                tap.Play(next);
        });
    }

    /// <summary>Shows the ripple at <paramref name="xy"/>, unless it is already rippling.</summary>
    public static void PlayQuanTx(Vector2 xy)
    {
        if (!Ensure())
            return;
        _Quan!.Position = xy;
        if (_QuanTx is { IsPlaying: true })
            return;
        _Quan.BringToFront();
        _QuanTx?.Play();
    }

    /// <summary>Stops every running sequence and parks the finger off screen.</summary>
    public static void Stop()
    {
        isStop = true;
        _GuideIndex++;
        if (_Yindao is null)
            return;
        _Yindao.KillTweens();
        _Yindao.Position = Parked;
        _Dianji1?.Stop();
        _Dianji3?.Stop();
    }

    /// <summary>Forgets the finger and the ripple; part of the process-wide reset.</summary>
    public static void ResetStatic()
    {
        _Yindao = null;
        _Quan = null;
        _Dianji1 = _Dianji2 = _Dianji3 = _QuanTx = null;
        _GuideIndex = 0;
        isStop = false;
    }

    private static void AfterTap(int generation, Vector2 start, Action? callback, int count)
    {
        if (IsStop(generation))
            return;
        PlayQuanTx(start);
        if (IsStop(generation))
            return;
        callback?.Invoke();
        OnTouch(start, callback, count - 1, 1);
    }

    private static void AfterTapWithPause(int generation, Vector2 start, Action? callback, int count)
    {
        if (IsStop(generation))
            return;
        PlayQuanTx(start);
        Timers.CallLater(RippleWait, () =>
        {
            if (IsStop(generation))
                return;
            callback?.Invoke();
            OnTouch(start, callback, count - 1, 1);
        });
    }

    private static bool Ensure()
    {
        if (_Yindao is { IsDisposed: false } && _Quan is { IsDisposed: false })
            return true;

        var stage = UIRoot.StageRoot;
        if (stage is null)
            return false;
        _Yindao = UIPkg.Create(_PkgName, "Guide");
        _Quan = UIPkg.Create(_PkgName, "fasan");
        if (_Yindao is null || _Quan is null)
        {
            // Without both parts there is no guide; the missing design is already logged.
            _Yindao?.Dispose();
            _Quan?.Dispose();
            _Yindao = _Quan = null;
            return false;
        }

        _Yindao.Touchable = false;
        _Yindao.RenderLayer = RenderLayers.UITop;
        _Dianji1 = _Yindao.GetTransition("play1");
        _Dianji2 = _Yindao.GetTransition("play2");
        _Dianji3 = _Yindao.GetTransition("play3");
        _Quan.Touchable = false;
        _Quan.RenderLayer = RenderLayers.UITop;
        _Quan.SetPivot(0.5f, 0.5f, asAnchor: true);
        _Quan.Position = QuanParked;
        _QuanTx = _Quan.GetTransition("show");
        stage.AddChild(_Quan);
        stage.AddChild(_Yindao);
        return true;
    }
}
