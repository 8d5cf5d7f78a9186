/*
 * Reduces sample arrays to single level figures that the sound tests compare with linear
 * thresholds; FromDb(-20), for example, is 0.1.
 */
namespace PuzzleBox.Content.Tests.Sound;

/// <summary>Level measurements on sample arrays.</summary>
internal static class ClipMeasure
{
    public static double FromDb(double db) => Math.Pow(10, db / 20);

    public static double Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0.0;
        foreach (var s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
            sum += s * (double)s;
        return samples.IsEmpty ? 0 : Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The size of sample-to-sample steps that only a thousandth of the steps exceed.</summary>
    public static double TypicalLargeStep(float[] samples)
    {
        // Needs at least two samples, since one gives no step to index. 44,100 samples give 44,099
        // steps, and sorted index 44054 leaves 44 above it.
        var steps = new double[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++)
            steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        Array.Sort(steps);
        return steps[(int)(steps.Length * 0.999)];
    }
}
