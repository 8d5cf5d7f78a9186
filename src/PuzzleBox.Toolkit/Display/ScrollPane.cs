/*
 * Turns touches on a container into scrolling by writing the container's ContentOffset, which is
 * the only place the position is kept. A press records where the pointer and offset were, moves
 * past the threshold drag from there, and a quick release registers the pane with UIClock, whose
 * ticks carry the glide. Drags, glides and tweens all write through Offset, which clamps and
 * raises Scrolled. StopMotion ends a tween or glide before a new press or ScrollTo takes over.
 */
using System.Numerics;
using PuzzleBox.Toolkit.Input;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Toolkit.Display;

/// <summary>
/// Scrolls a container's children: dragged by the pointer once it moves past the click threshold, then
/// gliding on with the release speed and slowing down; can scroll to an offset or a rectangle animated.
/// The container clips its children to its rectangle.
/// </summary>
public sealed class ScrollPane : ITicker
{
    /// <summary>
    /// Decay rate per second: the glide speed falls to about 37% every 0.2 seconds, whatever the
    /// frame rate.
    /// </summary>
    private const float Friction = 5f;
    private const float StopSpeed = 8f;
    private const float Threshold = 8f;
    private readonly Container _owner;
    private readonly object _tweenTarget = new();
    /// <summary>
    /// The pointer being followed, or -1 when there is none; other pointers are ignored until it
    /// lifts.
    /// </summary>
    private int _pointer = -1;
    private Vector2 _pressAt;
    private Vector2 _pressOffset;
    private Vector2 _lastAt;
    private double _lastTime;
    private Vector2 _velocity;
    private bool _dragging;
    private bool _gliding;

    public ScrollPane(Container owner, ScrollDirection direction)
    {
        _owner = owner;
        Direction = direction;
        owner.ClipChildren = true;
        owner.Opaque = true;
        owner.TouchBegin += OnBegin;
        owner.TouchMove += OnMove;
        owner.TouchEnd += OnEnd;
    }

    public ScrollDirection Direction { get; set; }

    /// <summary>The size of everything that scrolls; the container's size is the window onto it.</summary>
    public Vector2 ContentSize { get; set; }

    /// <summary>
    /// Content smaller than the container gives zero on that axis, so it can't scroll there.
    /// </summary>
    public Vector2 MaxOffset => Vector2.Max(Vector2.Zero, ContentSize - _owner.Size);

    public Vector2 Offset
    {
        get => _owner.ContentOffset;
        set
        {
            // An axis the direction leaves out is forced to 0, not kept at its current offset.
            var clamped = Vector2.Clamp(Mask(value), Vector2.Zero, MaxOffset);
            if (clamped == _owner.ContentOffset)
                return;
            // Stored before the event is raised, so handlers read the new offset.
            _owner.ContentOffset = clamped;
            Scrolled?.Invoke(this);
        }
    }

    public bool IsDragging => _dragging;

    /// <summary>Raised whenever the offset changes.</summary>
    public event Action<ScrollPane>? Scrolled;

    /// <summary>Scrolls to <paramref name="offset"/>, at once or over a short ease.</summary>
    public void ScrollTo(Vector2 offset, bool animated = false)
    {
        StopMotion();
        var target = Vector2.Clamp(Mask(offset), Vector2.Zero, MaxOffset);
        if (!animated)
        {
            Offset = target;
            return;
        }

        Tweens.Value(Offset, target, 0.3f, static (v, pane) => ((ScrollPane)pane!).Offset = v, this)
            .SetEase(Ease.CubicOut).SetTarget(_tweenTarget);
    }

    /// <summary>Scrolls the least needed for the content rectangle (<paramref name="position"/>, <paramref name="size"/>) to show whole.</summary>
    public void ScrollToView(Vector2 position, Vector2 size, bool animated = false)
    {
        // In a view 100 high at offset 0, a rectangle at 150 of height 30 gives 150 + 30 - 100 =
        // 80, just enough to show its lower edge.
        var view = _owner.Size;
        var o = Offset;
        if (position.Y < o.Y)
            o.Y = position.Y;
        else if (position.Y + size.Y > o.Y + view.Y)
            o.Y = position.Y + size.Y - view.Y;
        if (position.X < o.X)
            o.X = position.X;
        else if (position.X + size.X > o.X + view.X)
            o.X = position.X + size.X - view.X;
        ScrollTo(o, animated);
    }

    void ITicker.Tick(float deltaSeconds)
    {
        if (!_gliding)
            return;
        var before = Offset;
        // Velocity is the pointer's, and content follows the pointer, so the offset moves the
        // opposite way.
        Offset = before - (_velocity * deltaSeconds);
        _velocity *= MathF.Exp(-Friction * deltaSeconds);
        // An unchanged offset means clamping held it at the edge, so the glide ends there.
        if (_velocity.Length() < StopSpeed || Offset == before)
            StopMotion();
    }

    private void OnBegin(TouchEvent e)
    {
        if (_pointer >= 0)
            return;
        StopMotion();
        _pointer = e.PointerId;
        _pressAt = e.Position;
        _lastAt = e.Position;
        _lastTime = UIClock.Time;
        _pressOffset = Offset;
        _velocity = Vector2.Zero;
    }

    private void OnMove(TouchEvent e)
    {
        if (e.PointerId != _pointer)
            return;
        // Masked first, so movement across a disabled axis never counts towards the threshold.
        var moved = Mask(e.Position - _pressAt);
        if (!_dragging && moved.Length() > Threshold)
            _dragging = true;
        if (!_dragging)
            return;
        // Measured from the press rather than added up move by move, so clamping at an edge builds
        // up no drift.
        Offset = _pressOffset - moved;
        var dt = (float)(UIClock.Time - _lastTime);
        if (dt > 0f)
        {
            var v = Mask(e.Position - _lastAt) / dt;
            // Blends in 60% of each new sample to smooth jitter: from rest, a steady 100 reads as
            // 60, then 84.
            _velocity = Vector2.Lerp(_velocity, v, 0.6f);
        }

        _lastAt = e.Position;
        _lastTime = UIClock.Time;
    }

    private void OnEnd(TouchEvent e)
    {
        if (e.PointerId != _pointer)
            return;
        _pointer = -1;
        if (!_dragging)
            return;
        _dragging = false;
        // A pointer held still for over 0.1 seconds before lifting leaves a stale velocity, so no
        // glide starts.
        if ((float)(UIClock.Time - _lastTime) > 0.1f || _velocity.Length() < StopSpeed)
            return;
        _gliding = true;
        UIClock.Add(this);
    }

    private void StopMotion()
    {
        Tweens.Kill(_tweenTarget);
        _gliding = false;
        _velocity = Vector2.Zero;
        UIClock.Remove(this);
    }

    private Vector2 Mask(Vector2 v) => new(
        (Direction & ScrollDirection.Horizontal) != 0 ? v.X : 0f,
        (Direction & ScrollDirection.Vertical) != 0 ? v.Y : 0f);
}
