namespace PuzzleBox.Toolkit.Tweening;

/// <summary>
/// Evaluates an <see cref="Ease"/> at a progress of 0..1. Each family is written once as its "in" curve;
/// "out" mirrors it in time and value and "in-out" runs "in" for the first half and "out" for the second.
/// </summary>
public static class Eases
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        if (ease == Ease.Linear)
            return t;
        var family = (int)(ease - 1) / 3;
        return ((int)(ease - 1) % 3) switch
        {
            0 => In(family, t),
            1 => 1f - In(family, 1f - t),
            _ => t < 0.5f ? In(family, t * 2f) * 0.5f : 1f - (In(family, 2f - (t * 2f)) * 0.5f),
        };
    }

    private static float In(int family, float t) => family switch
    {
        0 => t * t,
        1 => t * t * t,
        2 => t * t * t * t,
        3 => t * t * t * t * t,
        4 => 1f - MathF.Cos(t * MathF.PI * 0.5f),
        5 => t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f)),
        6 => 1f - MathF.Sqrt(1f - (t * t)),
        7 => t * t * (((BackOvershoot + 1f) * t) - BackOvershoot),
        8 => ElasticIn(t),
        _ => 1f - BounceOut(1f - t),
    };

    private static float ElasticIn(float t)
    {
        if (t <= 0f || t >= 1f)
            return t;
        var s = ElasticPeriod / 4f;
        return -(MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1f - s) * (2f * MathF.PI) / ElasticPeriod));
    }

    private static float BounceOut(float t)
    {
        const float N = 7.5625f;
        const float D = 2.75f;
        if (t < 1f / D)
            return N * t * t;
        if (t < 2f / D)
        {
            t -= 1.5f / D;
            return (N * t * t) + 0.75f;
        }

        if (t < 2.5f / D)
        {
            t -= 2.25f / D;
            return (N * t * t) + 0.9375f;
        }

        t -= 2.625f / D;
        return (N * t * t) + 0.984375f;
    }
}
