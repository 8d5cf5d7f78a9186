namespace PuzzleBox.Engine.Diagnostics;

/// <summary>Percentiles of one per-frame figure, in milliseconds.</summary>
public readonly record struct TimeFigures(double P50, double P95, double P99, double Max, double Mean)
{
    /// <summary>
    /// The figures of <paramref name="values"/>, which is sorted in place. Percentiles are nearest-rank:
    /// p99 of 600 frames is the 594th fastest.
    /// </summary>
    public static TimeFigures Of(Span<float> values)
    {
        if (values.IsEmpty)
            return default;
        values.Sort();
        var sum = 0.0;
        foreach (var v in values)
            sum += v;
        return new TimeFigures(Rank(values, 0.50), Rank(values, 0.95), Rank(values, 0.99), values[^1], sum / values.Length);
    }

    private static double Rank(ReadOnlySpan<float> sorted, double p) =>
        sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
