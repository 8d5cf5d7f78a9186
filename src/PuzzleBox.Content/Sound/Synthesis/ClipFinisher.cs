/*
 * Turns rendered samples into finished clips whose peak sits at a requested decibel level. OneShot
 * measures the peak, cuts the quiet tail, fades both ends and only then normalises, because the
 * fades can lower the peak. Loop skips trimming and fading, so its length and seam stay as
 * rendered. Both work on a copy of the input.
 */
namespace PuzzleBox.Content.Sound.Synthesis;

/// <summary>Final touches of a rendered clip: trimming, edge fades and peak normalisation.</summary>
internal static class ClipFinisher
{
    /// <summary>Highest peak any clip may have: -1 dBFS.</summary>
    public const double CeilingDb = -1;

    // Tails below this level (relative to the peak) are cut off.
    private const double SilenceDb = -60;
    private const double FadeInSeconds = 0.0015;
    private const double FadeOutSeconds = 0.012;

    public static float[] OneShot(ReadOnlySpan<float> samples, double peakDb)
    {
        var peak = Peak(samples);
        // Silent or empty input becomes a single zero sample, so the result is not empty.
        if (peak <= 0)
            return [0f];
        // -60 dB is a factor of 0.001, so a peak of 0.5 gives a threshold of 0.0005.
        var threshold = peak * Math.Pow(10, SilenceDb / 20);
        var end = samples.Length;
        while (end > 1 && Math.Abs(samples[end - 1]) < threshold)
            end--;
        var fadeOut = ClipBuilder.ToSamples(FadeOutSeconds);
        // Leaves room for the fade after the last loud sample, as far as the input reaches.
        end = Math.Min(samples.Length, end + fadeOut);
        var clip = samples[..end].ToArray();

        var fadeIn = Math.Min(clip.Length, ClipBuilder.ToSamples(FadeInSeconds));
        for (var i = 0; i < fadeIn; i++)
            clip[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fadeIn));
        fadeOut = Math.Min(clip.Length, fadeOut);
        // Counts back from the end, so the last sample is multiplied by zero.
        for (var i = 0; i < fadeOut; i++)
            clip[clip.Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fadeOut));
        return Normalise(clip, peakDb);
    }

    public static float[] Loop(ReadOnlySpan<float> samples, double peakDb) => Normalise(samples.ToArray(), peakDb);

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    private static float[] Normalise(float[] clip, double peakDb)
    {
        var peak = Peak(clip);
        if (peak <= 0)
            return clip;
        var gain = (float)(Math.Pow(10, Math.Min(peakDb, CeilingDb) / 20) / peak);
        for (var i = 0; i < clip.Length; i++)
            clip[i] *= gain;
        return clip;
    }
}
