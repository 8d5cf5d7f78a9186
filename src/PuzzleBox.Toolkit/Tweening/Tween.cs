/*
 * Holds the state of one animated value and moves it forward by elapsed time. Step uses up the
 * delay, captures the start value on the first running frame, counts cycles and passes a 0..1
 * progress to Apply, which eases it and writes to the node or the setter. Finish takes the same
 * route straight to progress 1. Clear must run before the object is reused, since it invalidates
 * handles and restores the defaults that renting does not set.
 */
using System.Numerics;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Toolkit.Tweening;

/// <summary>
/// One pooled tween. Code never holds it directly: <see cref="Tweens"/> hands out a <see cref="TweenHandle"/>,
/// which ignores calls once the tween has finished and its object went back to the pool.
/// </summary>
internal sealed class Tween
{
    public int Version;
    public bool Active;
    public bool Started;
    public object? Target;
    public Node? Node;
    public TweenProperty Property;
    public Vector2 From;
    /// <summary>
    /// Scalar properties use only X: alpha, rotation, a float value, or the strength of a shake.
    /// </summary>
    public Vector2 To;
    public bool HasFrom;
    public float Duration;
    public float Delay;
    public float Elapsed;
    public Ease Ease;
    /// <summary>
    /// Extra cycles after the first; a negative number never reaches the finishing branch while
    /// Duration is above 0.
    /// </summary>
    public int Repeat;
    public bool Yoyo;
    public int Cycle;
    public Action<float, object?>? FloatSetter;
    public Action<Vector2, object?>? VectorSetter;
    public object? SetterContext;
    public Action? Completed;
    public Action<object?>? CompletedWithContext;
    public object? CompletionContext;
    public Vector2 ShakeOrigin;

    /// <summary>Advances the tween; returns true when it has finished.</summary>
    public bool Step(float dt)
    {
        if (Delay > 0f)
        {
            Delay -= dt;
            if (Delay > 0f)
                return false;
            // The part of the frame beyond the delay is kept: a delay of 0.1 with a step of 0.25
            // runs the tween for 0.15.
            dt = -Delay;
            Delay = 0f;
        }

        if (!Started)
            Start();

        Elapsed += dt;
        while (true)
        {
            // A zero duration leaves here at once, which also keeps the loop from subtracting 0
            // for ever; it then applies the end value and finishes, whatever Repeat says.
            if (Duration <= 0f || Elapsed < Duration)
                break;
            if (Repeat >= 0 && Cycle >= Repeat)
            {
                Apply(1f);
                return true;
            }

            // The excess carries into the next cycle, and one long frame may cross several. With
            // Duration 0.5, Repeat 2 and Elapsed 1.2, two passes leave Cycle 2 and Elapsed 0.2, so
            // progress is 0.4.
            Elapsed -= Duration;
            Cycle++;
        }

        Apply(Duration <= 0f ? 1f : Elapsed / Duration);
        return Duration <= 0f;
    }

    /// <summary>Puts the target at its end value.</summary>
    public void Finish()
    {
        // A tween still waiting for its delay has no start value or shake origin yet, and Apply
        // needs them.
        if (!Started)
            Start();
        Apply(1f);
    }

    private void Start()
    {
        Started = true;
        if (Property == TweenProperty.Shake)
        {
            ShakeOrigin = Node!.Position;
            return;
        }

        // Read this late so that a delayed tween starts from where the node is when the delay
        // ends, not where it was when the tween was created.
        if (!HasFrom)
            From = Current();
        HasFrom = true;
    }

    private Vector2 Current() => Property switch
    {
        TweenProperty.Position => Node!.Position,
        TweenProperty.Scale => Node!.Scale,
        TweenProperty.Alpha => new Vector2(Node!.Alpha, 0f),
        TweenProperty.Rotation => new Vector2(Node!.Rotation, 0f),
        TweenProperty.Size => Node!.Size,
        _ => From,
    };

    private void Apply(float linear)
    {
        // Odd cycles retrace the eased curve from To back to From, so a yoyo with Repeat 1 ends at
        // From.
        var backwards = Yoyo && (Cycle & 1) == 1;
        var t = Eases.Evaluate(Ease, backwards ? 1f - linear : linear);
        if (Property == TweenProperty.Shake)
        {
            // Shake takes the raw progress, so yoyo has no effect on it and it fades out in each
            // cycle.
            ApplyShake(linear);
            return;
        }

        var v = From + ((To - From) * t);
        switch (Property)
        {
            case TweenProperty.Position:
                Node!.SetPosition(v.X, v.Y);
                break;
            case TweenProperty.Scale:
                Node!.SetScale(v.X, v.Y);
                break;
            case TweenProperty.Alpha:
                Node!.Alpha = v.X;
                break;
            case TweenProperty.Rotation:
                Node!.Rotation = v.X;
                break;
            case TweenProperty.Size:
                Node!.SetSize(v.X, v.Y);
                break;
            case TweenProperty.Value:
                FloatSetter!(v.X, SetterContext);
                break;
            default:
                VectorSetter!(v, SetterContext);
                break;
        }
    }

    private void ApplyShake(float linear)
    {
        if (linear >= 1f)
        {
            // Restores the exact origin, as the jitter offset need not be zero on the last frame.
            Node!.Position = ShakeOrigin;
            return;
        }

        // A deterministic jitter (no random source) so headless runs repeat exactly.
        var strength = To.X * (1f - Eases.Evaluate(Ease, linear));
        var phase = Elapsed * 97f;
        Node!.SetPosition(
            ShakeOrigin.X + (MathF.Sin(phase * 1.7f) * strength),
            ShakeOrigin.Y + (MathF.Cos(phase * 2.3f) * strength));
    }

    public void Clear()
    {
        // Handles compare this number with their own copy, so a kept handle cannot touch the next
        // tween that uses this object.
        Version++;
        Active = false;
        Started = false;
        Target = null;
        Node = null;
        HasFrom = false;
        Delay = 0f;
        Elapsed = 0f;
        Ease = Ease.Linear;
        Repeat = 0;
        Yoyo = false;
        Cycle = 0;
        FloatSetter = null;
        VectorSetter = null;
        SetterContext = null;
        Completed = null;
        CompletedWithContext = null;
        CompletionContext = null;
    }
}
