using System.Numerics;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Transitions;
using PuzzleBox.Toolkit.Tweening;

namespace Dice;

/// <summary>
/// The tutorial's pointer layer over the game window (package "Guide", "GuideLayer"): the highlight frame
/// "window" around the component to use and the finger, which either drags from it to a target over and over
/// or taps on it. Takes no touches itself.
/// </summary>
public sealed class GuideWnd : UIBase
{
    public const string Package = "Guide";

    /// <summary>The frame is this much larger than the component it rings, on each side.</summary>
    public const float FramePadding = 14f;

    public const float FrameMoveSeconds = 0.5f;
    public const float DragSeconds = 2f;
    public const float TapFadeSeconds = 1f;

    private Transition? _tap;
    private int _flag;
    private Vector2 _target;
    private Container? _ui;

    /// <summary>The frame has been put on a control since the layer opened; later moves glide.</summary>
    private bool _framePlaced;

    public override string _PkgName => Package;

    public override string _WndName => "GuideLayer";

    public override byte _CanShowAdsBanner => 1;

    public Container? _Frame { get; private set; }

    public Container? _Finger { get; private set; }

    public override bool OnOpen()
    {
        var wnd = _Wnd!;
        wnd.Touchable = false;
        _Frame = wnd.GetChild<Container>("window");
        _Finger = wnd.GetChild<Container>("MovieClip");
        _Finger?.Touchable = false;
        _tap = _Finger?.GetTransitionOrNull("tap");
        _Frame?.GetTransitionOrNull("pulse")?.Play(times: -1);
        _framePlaced = false;
        return base.OnOpen();
    }

    /// <summary>
    /// Rings <paramref name="ui"/>; with <paramref name="flag"/> 0 the finger drags from its centre to
    /// <paramref name="target"/> (a stage point) and starts again, otherwise it taps on its centre.
    /// </summary>
    public void Guide(int flag, Vector2 target, Container? ui)
    {
        _flag = flag;
        _target = target;
        _ui = ui;
        if (_Wnd is not { } wnd)
            return;
        wnd.Visible = true;
        var from = wnd.GlobalToLocal(target);
        if (ui is not null)
        {
            var a = wnd.GlobalToLocal(ui.LocalToGlobal(Vector2.Zero));
            var b = wnd.GlobalToLocal(ui.LocalToGlobal(ui.Size));
            from = (a + b) * 0.5f;
            if (_Frame is { } frame)
            {
                var size = Vector2.Abs(b - a) + new Vector2(FramePadding * 2f);
                frame.SetSize(size.X, size.Y);
                foreach (var child in frame.Children)
                    child.SetSize(size.X, size.Y);
                frame.KillTweens();
                if (_framePlaced)
                    frame.TweenMove(from - (size * 0.5f), FrameMoveSeconds).SetEase(Ease.QuadOut);
                else
                    frame.Position = from - (size * 0.5f);
                _framePlaced = true;
            }
        }

        if (_Finger is not { } finger)
            return;
        finger.KillTweens();
        _tap?.Stop();
        finger.Position = from;
        if (flag == 0)
        {
            finger.Alpha = 1f;
            finger.TweenMove(wnd.GlobalToLocal(target), DragSeconds).From(from).SetEase(Ease.QuartInOut).SetRepeat(-1);
            return;
        }

        finger.Alpha = 0f;
        finger.TweenFade(1f, TapFadeSeconds);
        _tap?.Play(times: -1);
    }

    /// <summary>Hides the layer and makes the finger transparent (while a set is dragged); showing it again restarts the last hint.</summary>
    public void SetHidden(bool hidden)
    {
        if (_Wnd is not { } wnd)
            return;
        if (!hidden)
        {
            Guide(_flag, _target, _ui);
            return;
        }

        wnd.Visible = false;
        if (_Finger is { } finger)
        {
            finger.KillTweens();
            _tap?.Stop();
            finger.Alpha = 0f;
        }
    }

    public override bool OnClose()
    {
        _ui = null;
        _Frame = null;
        _Finger = null;
        _tap = null;
        return base.OnClose();
    }
}
