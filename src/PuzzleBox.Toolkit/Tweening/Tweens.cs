/*
 * Owns the list of running tweens and the pool they return to. The starting methods rent a tween,
 * fill it in and return a versioned handle; Advance then steps each active tween and calls its
 * completion when it ends. Ending a tween only clears its Active flag and raises _finished,
 * because callbacks can start or kill tweens while the list is being walked. The sweep at the end
 * of Advance does the removal, clearing and pooling.
 */
using System.Numerics;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Toolkit.Tweening;

/// <summary>
/// Starts and runs tweens on the toolkit clock. Tween objects are pooled: after warm-up starting and
/// finishing tweens allocates nothing. The node shortcuts are in <see cref="NodeTweens"/>.
/// </summary>
public static class Tweens
{
    private static readonly List<Tween> Active = [];
    private static readonly Stack<Tween> Pool = new();
    /// <summary>
    /// Tweens that have ended but are still in the list; every change of Active to false must be
    /// matched here, or ActiveCount drifts and the sweep may be skipped.
    /// </summary>
    private static int _finished;

    public static int ActiveCount => Active.Count - _finished;

    public static TweenHandle Move(Node node, Vector2 to, float duration) => Start(node, TweenProperty.Position, to, duration);

    public static TweenHandle Scale(Node node, Vector2 to, float duration) => Start(node, TweenProperty.Scale, to, duration);

    public static TweenHandle Fade(Node node, float to, float duration) => Start(node, TweenProperty.Alpha, new Vector2(to, 0f), duration);

    public static TweenHandle Rotate(Node node, float toDegrees, float duration) => Start(node, TweenProperty.Rotation, new Vector2(toDegrees, 0f), duration);

    public static TweenHandle Resize(Node node, Vector2 to, float duration) => Start(node, TweenProperty.Size, to, duration);

    /// <summary>Jitters the node around its position with <paramref name="strength"/> design units, fading out, then puts it back.</summary>
    public static TweenHandle Shake(Node node, float strength, float duration) => Start(node, TweenProperty.Shake, new Vector2(strength, 0f), duration);

    /// <summary>A float from <paramref name="from"/> to <paramref name="to"/> handed to <paramref name="setter"/> with <paramref name="context"/> every frame.</summary>
    public static TweenHandle Value(float from, float to, float duration, Action<float, object?> setter, object? context = null)
    {
        // The context doubles as the target, so Kill(context) stops this tween unless SetTarget
        // changes it.
        var t = Rent(context, null, TweenProperty.Value, new Vector2(to, 0f), duration);
        t.From = new Vector2(from, 0f);
        // There is no node to read a start value from, so it has to be marked as given.
        t.HasFrom = true;
        t.FloatSetter = setter;
        t.SetterContext = context;
        return new TweenHandle(t);
    }

    /// <summary>A 2-D vector from <paramref name="from"/> to <paramref name="to"/> handed to <paramref name="setter"/> every frame.</summary>
    public static TweenHandle Value(Vector2 from, Vector2 to, float duration, Action<Vector2, object?> setter, object? context = null)
    {
        var t = Rent(context, null, TweenProperty.VectorValue, to, duration);
        t.From = from;
        t.HasFrom = true;
        t.VectorSetter = setter;
        t.SetterContext = context;
        return new TweenHandle(t);
    }

    /// <summary>Stops every tween whose target is <paramref name="target"/>; with <paramref name="complete"/> each ends at its end value and completes.</summary>
    public static void Kill(object target, bool complete = false)
    {
        // Completions may start tweens on the same target. The fixed count spares those and keeps
        // the loop finite, and indexing tolerates the growing list where foreach would throw.
        var count = Active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = Active[i];
            if (t.Active && ReferenceEquals(t.Target, target))
                Kill(t, complete);
        }
    }

    public static bool IsTweening(object target)
    {
        foreach (var t in Active)
        {
            if (t.Active && ReferenceEquals(t.Target, target))
                return true;
        }

        return false;
    }

    internal static void Kill(Tween t, bool complete)
    {
        if (!t.Active)
            return;
        // Marked as ended before the completion runs, so a callback that kills the same target
        // again returns early and cannot complete it twice.
        t.Active = false;
        _finished++;
        if (complete)
        {
            t.Finish();
            Complete(t);
        }
    }

    internal static void Advance(float dt)
    {
        // Tweens started by a setter or completion during this pass take their first step on the
        // next Advance.
        var count = Active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = Active[i];
            if (!t.Active)
                continue;
            // A tween on a disposed node is dropped before Step, so nothing is written to the node
            // and its completion is not called.
            if (t.Node is { IsDisposed: true })
            {
                t.Active = false;
                _finished++;
                continue;
            }

            if (!t.Step(dt))
                continue;
            t.Active = false;
            _finished++;
            Complete(t);
        }

        if (_finished == 0)
            return;
        // Walks backwards because RemoveAt shifts later items down; going forwards would skip the
        // one after each removal.
        for (var i = Active.Count - 1; i >= 0; i--)
        {
            var t = Active[i];
            if (t.Active)
                continue;
            Active.RemoveAt(i);
            // Cleared before pooling, which also releases the references to nodes, delegates and
            // contexts.
            t.Clear();
            Pool.Push(t);
        }

        _finished = 0;
    }

    internal static void Reset()
    {
        // Clearing makes outstanding handles inactive; no end value is applied and no completion
        // is called.
        foreach (var t in Active)
            t.Clear();
        Active.Clear();
        Pool.Clear();
        _finished = 0;
    }

    private static void Complete(Tween t)
    {
        // If both kinds of completion were set, only the one without a context runs.
        if (t.Completed is { } done)
            done();
        else
            t.CompletedWithContext?.Invoke(t.CompletionContext);
    }

    private static TweenHandle Start(Node node, TweenProperty property, Vector2 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(node);
        return new TweenHandle(Rent(node, node, property, to, duration));
    }

    /// <summary>
    /// Sets only what differs per start; ease, delay, repeat and callbacks rely on the defaults
    /// left by Clear. The tween joins the list at once but is first stepped by Advance, which
    /// leaves time to chain settings.
    /// </summary>
    private static Tween Rent(object? target, Node? node, TweenProperty property, Vector2 to, float duration)
    {
        var t = Pool.Count > 0 ? Pool.Pop() : new Tween();
        t.Active = true;
        t.Target = target;
        t.Node = node;
        t.Property = property;
        t.To = to;
        t.Duration = duration;
        Active.Add(t);
        return t;
    }
}
