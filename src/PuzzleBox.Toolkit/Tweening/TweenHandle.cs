using System.Numerics;

namespace PuzzleBox.Toolkit.Tweening;

/// <summary>
/// A tween being configured or running. Settings are chained (<c>node.TweenMove(p, 0.3f).SetEase(Ease.QuadOut).OnComplete(...)</c>);
/// every call is ignored once the tween has finished, so a kept handle is always safe.
/// </summary>
public readonly struct TweenHandle : IEquatable<TweenHandle>
{
    private readonly Tween? _tween;
    private readonly int _version;

    internal TweenHandle(Tween tween)
    {
        _tween = tween;
        _version = tween.Version;
    }

    /// <summary>True while the tween waits for its delay or runs.</summary>
    public bool IsActive => _tween is not null && _tween.Version == _version && _tween.Active;

    private Tween? Live => IsActive ? _tween : null;

    public TweenHandle SetEase(Ease ease)
    {
        Live?.Ease = ease;
        return this;
    }

    public TweenHandle SetDelay(float seconds)
    {
        Live?.Delay = seconds;
        return this;
    }

    /// <summary>Runs <paramref name="times"/> more cycles after the first (-1 for ever); with yoyo every other cycle runs backwards.</summary>
    public TweenHandle SetRepeat(int times, bool yoyo = false)
    {
        if (Live is { } t)
        {
            t.Repeat = times;
            t.Yoyo = yoyo;
        }

        return this;
    }

    /// <summary>Starts from this value instead of the target's value when the tween begins.</summary>
    public TweenHandle From(Vector2 value)
    {
        if (Live is { } t)
        {
            t.From = value;
            t.HasFrom = true;
        }

        return this;
    }

    public TweenHandle From(float value) => From(new Vector2(value, 0f));

    /// <summary>The object <see cref="Tweens.Kill(object, bool)"/> finds this tween by (the node for node tweens).</summary>
    public TweenHandle SetTarget(object target)
    {
        Live?.Target = target;
        return this;
    }

    public TweenHandle OnComplete(Action action)
    {
        Live?.Completed = action;
        return this;
    }

    /// <summary>A completion that receives a context, so hot paths can pass a static lambda and no closure.</summary>
    public TweenHandle OnComplete(Action<object?> action, object? context)
    {
        if (Live is { } t)
        {
            t.CompletedWithContext = action;
            t.CompletionContext = context;
        }

        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it jumps to its end and calls its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is { } t)
            Tweens.Kill(t, complete);
    }

    public bool Equals(TweenHandle other) => ReferenceEquals(_tween, other._tween) && _version == other._version;

    public override bool Equals(object? obj) => obj is TweenHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_tween, _version);

    public static bool operator ==(TweenHandle left, TweenHandle right) => left.Equals(right);

    public static bool operator !=(TweenHandle left, TweenHandle right) => !left.Equals(right);
}
