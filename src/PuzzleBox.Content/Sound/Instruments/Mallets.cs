using PuzzleBox.Content.Sound.Synthesis;

namespace PuzzleBox.Content.Sound.Instruments;

/// <summary>Struck bars and bells, built from sine partials that each ring down at their own rate.</summary>
internal static class Mallets
{
    // Partials of a free metal bar: the slightly inharmonic spread is what makes it "ting".
    private static readonly double[] BarRatios = [1, 2.756, 5.404, 8.933];
    private static readonly double[] BarLevels = [1, 0.42, 0.18, 0.07];
    private static readonly double[] BarDecays = [1, 0.45, 0.25, 0.12];

    // A marimba bar is tuned so its first overtone sits two octaves up: warm and woody.
    private static readonly double[] MarimbaRatios = [1, 4, 9.2];
    private static readonly double[] MarimbaLevels = [1, 0.16, 0.035];
    private static readonly double[] MarimbaDecays = [1, 0.3, 0.12];

    /// <summary>Bright metallic bell or glockenspiel note.</summary>
    public static ClipBuilder Bell(this ClipBuilder clip, double at, double hz, double gain, double decay = 0.6) =>
        clip.Partials(at, hz, gain, decay, BarRatios, BarLevels, BarDecays);

    /// <summary>Soft wooden mallet note.</summary>
    public static ClipBuilder Marimba(this ClipBuilder clip, double at, double hz, double gain, double decay = 0.35)
    {
        clip.Partials(at, hz, gain, decay, MarimbaRatios, MarimbaLevels, MarimbaDecays);
        return clip.Add(
            new NoiseHit(0.004, Envelope.Struck(0.003, 0.0005, 0.006), FilterMode.LowPass, Math.Min(hz * 5, 9000)) { Gain = gain * 0.12, Seed = (uint)hz },
            at);
    }

    /// <summary>A small FM bell for sparkles and twinkles: inharmonic, glassy, quick to fade.</summary>
    public static ClipBuilder Chime(this ClipBuilder clip, double at, double hz, double gain, double decay = 0.4)
    {
        // Sidebands reach about (index + 1) * ratio * hz above the note; keep them well under Nyquist so
        // high notes stay clean instead of folding back as noise.
        const double FmRatio = 1.41;
        var index = Math.Clamp((14000 / hz - 1) / FmRatio - 1, 0.2, 1.6);
        return clip.Add(new FmTone(hz, decay * 3, Envelope.Struck(decay, 0.001, decay)) { Gain = gain, Ratio = FmRatio, Index = index, IndexDecay = decay * 0.4 }, at)
            .Add(new Tone(hz * 2, decay * 2, Envelope.Struck(decay * 0.35, 0.001, 0.03)) { Gain = gain * 0.2 }, at);
    }

    private static ClipBuilder Partials(
        this ClipBuilder clip, double at, double hz, double gain, double decay,
        double[] ratios, double[] levels, double[] decays)
    {
        for (var p = 0; p < ratios.Length; p++)
        {
            var partialHz = hz * ratios[p];
            if (partialHz > 15000)
                break;
            var partialDecay = decay * decays[p];
            clip.Add(new Tone(partialHz, partialDecay * 3, Envelope.Struck(partialDecay, 0.0008, partialDecay)) { Gain = gain * levels[p] }, at);
        }

        return clip;
    }
}
