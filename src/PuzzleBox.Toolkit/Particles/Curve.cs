namespace PuzzleBox.Toolkit.Particles;

/// <summary>A number over a particle's life (0 at birth, 1 at death), linear between keys.</summary>
public sealed class Curve
{
    private readonly float[] _times;
    private readonly float[] _values;

    /// <param name="keys">Time (0..1) and value pairs, in time order.</param>
    public Curve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
            keys = [(0f, 1f)];
        // A loop, not a query: a query over these pairs is compiled when the first effect is made, at start-up.
        _times = new float[keys.Length];
        _values = new float[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            (_times[i], _values[i]) = keys[i];
    }

    public static Curve One { get; } = new((0f, 1f));

    public static Curve Constant(float value) => new((0f, value));

    public static Curve Linear(float from, float to) => new((0f, from), (1f, to));

    public float Evaluate(float t)
    {
        if (t <= _times[0])
            return _values[0];
        for (var i = 1; i < _times.Length; i++)
        {
            if (t <= _times[i])
            {
                var span = _times[i] - _times[i - 1];
                var f = span > 0f ? (t - _times[i - 1]) / span : 1f;
                return _values[i - 1] + ((_values[i] - _values[i - 1]) * f);
            }
        }

        return _values[^1];
    }
}
