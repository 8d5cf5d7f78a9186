using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Particles;

/// <summary>A colour over a particle's life (or along a trail), linear between keys; multiplied with the start colour.</summary>
public sealed class ColorGradient
{
    private readonly float[] _times;
    private readonly ColorF[] _colors;

    /// <param name="keys">Time (0..1) and colour pairs, in time order.</param>
    public ColorGradient(params (float Time, ColorF Color)[] keys)
    {
        if (keys.Length == 0)
            keys = [(0f, ColorF.White)];
        // A loop, not a query: a query over these pairs is compiled when the first effect is made, at start-up.
        _times = new float[keys.Length];
        _colors = new ColorF[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            (_times[i], _colors[i]) = keys[i];
    }

    public static ColorGradient White { get; } = new((0f, ColorF.White));

    /// <summary>Full colour at birth fading to transparent at death.</summary>
    public static ColorGradient FadeOut(ColorF color) => new((0f, color), (1f, color.WithAlpha(0f)));

    /// <summary>Fades in over the first part of the life, holds, and fades out over the last part.</summary>
    public static ColorGradient FadeInOut(ColorF color, float fadeIn = 0.15f, float fadeOut = 0.4f) =>
        new((0f, color.WithAlpha(0f)), (fadeIn, color), (1f - fadeOut, color), (1f, color.WithAlpha(0f)));

    public ColorF Evaluate(float t)
    {
        if (t <= _times[0])
            return _colors[0];
        for (var i = 1; i < _times.Length; i++)
        {
            if (t <= _times[i])
            {
                var span = _times[i] - _times[i - 1];
                var f = span > 0f ? (t - _times[i - 1]) / span : 1f;
                var a = _colors[i - 1];
                var b = _colors[i];
                return new ColorF(a.R + ((b.R - a.R) * f), a.G + ((b.G - a.G) * f), a.B + ((b.B - a.B) * f), a.A + ((b.A - a.A) * f));
            }
        }

        return _colors[^1];
    }
}
