using System.Numerics;
using PuzzleBox.Engine;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Input;
using PuzzleBox.Toolkit.Tweening;

namespace FidgetSpinner;

/// <summary>
/// One spinner: a flick on an arm sets it turning at a speed from the swipe's angle and pace, it slows down at a
/// constant rate and stops; a touch on an arm stops it at once; dragging its centre moves it, kept 175 design
/// pixels from the edges of its area.
/// </summary>
public sealed class Spinning
{
    /// <summary>Slow-down, in degrees per millisecond per millisecond.</summary>
    public const float Deceleration = 0.0001f;

    /// <summary>How near the edges of its area a dragged spinner's centre may come.</summary>
    public const float Edge = 175f;

    /// <summary>A touch that ends closer than this to where it began is a tap, not a flick.</summary>
    public const float TapReach = 5f;

    public const float MoveSeconds = 0.1f;
    public const string LoopSound = "指尖陀螺";

    /// <summary>The shortest time a flick is taken to last, so one within a single instant cannot spin for ever.</summary>
    private const double ShortestFlick = 1.0 / 120.0;

    private readonly Action _loopStarted;

    /// <summary>Makes the spinner of <paramref name="spin"/>; <paramref name="loopStarted"/> runs when a flick starts the loop sound.</summary>
    public Spinning(Container spin, Action loopStarted)
    {
        _loopStarted = loopStarted;
        _Spin = spin;
        _Root = spin.Parent;
        _RotateCom = spin.GetChild<Container>("_Com");
        _Blur = spin.GetChildOrNull("blur");
        if (spin.GetChild("_Center") is { } centre)
        {
            centre.TouchBegin += OnDragBegin;
            centre.TouchMove += OnDragMove;
        }

        for (var i = 0; i < 3; i++)
        {
            if (_RotateCom?.GetChild("_P" + i) is not { } arm)
                continue;
            arm.TouchBegin += OnArmBegin;
            arm.TouchEnd += OnArmEnd;
        }
    }

    public Container _Spin { get; }

    /// <summary>The area the spinner moves in.</summary>
    public Container? _Root { get; }

    /// <summary>The part that turns.</summary>
    public Container? _RotateCom { get; }

    /// <summary>The smeared picture that shows over the arms at speed.</summary>
    public Node? _Blur { get; }

    /// <summary>Degrees per millisecond; the sign is the direction.</summary>
    public float _Speed;

    public float _G = Deceleration;

    public bool _Pause = true;

    public Vector2 _Start;

    public double _Time;

    /// <summary>Turns for <paramref name="t"/> milliseconds and slows down; stops where the speed reaches 0.</summary>
    public void OnUpdate(int t)
    {
        if (_Pause)
            return;
        if (_Speed > 0f)
        {
            Turn(t);
            _Speed -= _G * t;
            if (_Speed <= 0f)
                Stop();
        }
        else if (_Speed < 0f)
        {
            Turn(t);
            _Speed += _G * t;
            if (_Speed >= 0f)
                Stop();
        }
        else
        {
            _Pause = true;
        }

        ShowBlur();
    }

    private void Turn(int t)
    {
        if (_RotateCom is { } com)
            com.Rotation = (com.Rotation + (_Speed * t)) % 360f;
    }

    private void Stop()
    {
        _Speed = 0f;
        _Pause = true;
    }

    /// <summary>The faster it turns, the more the arms smear into the blurred disc.</summary>
    private void ShowBlur()
    {
        var amount = Math.Clamp(MathF.Abs(_Speed) / 1.5f, 0f, 1f);
        _Blur?.Alpha = amount;
        _RotateCom?.Alpha = 1f - (0.55f * amount);
    }

    /// <summary>
    /// The unsigned angle in degrees between the directions from the centre to the swipe's end and start, and
    /// the distance between the two unit vectors; a swipe that ends (or starts) on the centre points nowhere
    /// and sweeps nothing.
    /// </summary>
    private static (float Angle, float Distance) Swept(Vector2 toEnd, Vector2 toStart)
    {
        if (toEnd == Vector2.Zero || toStart == Vector2.Zero)
            return (0f, 0f);
        var u = Vector2.Normalize(toEnd);
        var v = Vector2.Normalize(toStart);
        return (MathF.Acos(Math.Clamp(Vector2.Dot(u, v), -1f, 1f)) * 180f / MathF.PI, Vector2.Distance(u, v));
    }

    private void OnDragBegin(TouchEvent e)
    {
        if (_Root is null)
            return;
        MoveTo(e.LocalPosition(_Root));
    }

    private void OnDragMove(TouchEvent e)
    {
        if (_Root is not { } root)
            return;
        var p = e.LocalPosition(root);
        MoveTo(new Vector2(Clamp(p.X, root.Width), Clamp(p.Y, root.Height)));
    }

    private static float Clamp(float v, float size) => v <= Edge ? Edge : v >= size - Edge ? size - Edge : v;

    private void MoveTo(Vector2 p)
    {
        _Spin.KillTweens();
        _Spin.TweenMove(p, MoveSeconds);
    }

    private void OnArmBegin(TouchEvent e)
    {
        _Pause = true;
        _Speed = 0f;
        ShowBlur();
        if (_Root is not null)
            _Start = e.LocalPosition(_Root);
        _Time = Platform.Clock.Time;
    }

    private void OnArmEnd(TouchEvent e)
    {
        if (_Root is null)
            return;
        var end = e.LocalPosition(_Root);
        if (Vector2.Distance(end, _Start) < TapReach)
            return;
        var centre = _Spin.Position;
        var (a, d) = Swept(end - centre, _Start - centre);
        Msg.Send(MsgID.PlayLoopSound, LoopSound);
        _loopStarted();
        var seconds = Math.Max(Platform.Clock.Time - _Time, ShortestFlick);
        _Speed = (float)(a * d / seconds * 0.01);
        if (end.X > _Start.X)
            _Speed = -_Speed;
        _Pause = false;
    }
}
