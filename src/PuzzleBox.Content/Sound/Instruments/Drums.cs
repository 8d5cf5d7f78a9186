using PuzzleBox.Content.Sound.Synthesis;

namespace PuzzleBox.Content.Sound.Instruments;

/// <summary>Light percussion for the music and impacts.</summary>
internal static class Drums
{
    /// <summary>Soft round kick: a sine that drops in pitch.</summary>
    public static ClipBuilder Kick(this ClipBuilder clip, double at, double gain) =>
        clip.Add(new Tone(130, 0.28, Envelope.Struck(0.11, 0.0015, 0.05)) { Gain = gain, EndHz = 46, Glide = 0.07 }, at)
            .Add(new NoiseHit(0.006, Envelope.Struck(0.004, 0.0005, 0.008), FilterMode.LowPass, 1800) { Gain = gain * 0.15, Seed = 7 }, at);

    /// <summary>Finger-snap / rim click for the backbeat.</summary>
    public static ClipBuilder Snap(this ClipBuilder clip, double at, double gain, uint seed = 11) =>
        clip.Add(new NoiseHit(0.05, Envelope.Struck(0.035, 0.001, 0.04), FilterMode.BandPass, 1900) { Gain = gain, Q = 1.4, Seed = seed }, at)
            .Add(new Tone(330, 0.05, Envelope.Struck(0.02, 0.001, 0.02), Waveform.Triangle) { Gain = gain * 0.35, EndHz = 260 }, at);

    /// <summary>Shaker grain: a soft breath of high noise.</summary>
    public static ClipBuilder Shaker(this ClipBuilder clip, double at, double gain, uint seed = 3) =>
        clip.Add(new NoiseHit(0.03, new Envelope(0.012, 0.02, 0, 0.03), FilterMode.HighPass, 6500) { Gain = gain, Seed = seed }, at);

    /// <summary>Low impact thud, for landings and explosions.</summary>
    public static ClipBuilder Thump(this ClipBuilder clip, double at, double hz, double gain, double decay = 0.12) =>
        clip.Add(new Tone(hz * 1.8, decay * 4, Envelope.Struck(decay, 0.002, 0.05)) { Gain = gain, EndHz = hz, Glide = 0.05 }, at);

    /// <summary>Soft tom for fanfare rolls.</summary>
    public static ClipBuilder Tom(this ClipBuilder clip, double at, double hz, double gain) =>
        clip.Add(new Tone(hz * 1.5, 0.4, Envelope.Struck(0.12, 0.002, 0.05)) { Gain = gain, EndHz = hz, Glide = 0.08 }, at)
            .Add(new NoiseHit(0.03, Envelope.Struck(0.02, 0.001, 0.02), FilterMode.BandPass, hz * 6) { Gain = gain * 0.2, Q = 1, Seed = (uint)hz }, at);

    /// <summary>Cymbal swell: a bright noise wash that rises into a hit.</summary>
    public static ClipBuilder Swell(this ClipBuilder clip, double at, double length, double gain, uint seed = 5) =>
        clip.Add(new NoiseHit(length, new Envelope(length * 0.9, 0.3, 0.6, 0.05), FilterMode.BandPass, 2500) { Gain = gain, EndHz = 9000, Q = 0.9, Seed = seed }, at);

    /// <summary>Soft crash that rings out after a fanfare hit.</summary>
    public static ClipBuilder Crash(this ClipBuilder clip, double at, double gain, double decay = 0.5, uint seed = 9) =>
        clip.Add(new NoiseHit(decay * 3, Envelope.Struck(decay, 0.002, decay * 0.5), FilterMode.HighPass, 4000) { Gain = gain, Seed = seed }, at);
}
