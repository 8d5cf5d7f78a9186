using PuzzleBox.Content.Sound.Synthesis;

namespace PuzzleBox.Content.Sound.Instruments;

/// <summary>Small non-musical sounds: clicks, taps, whooshes, pops, sparkles and crackles.</summary>
internal static class Foley
{
    // Major pentatonic steps: any random pick from them sounds consonant.
    private static readonly int[] Pentatonic = [0, 2, 4, 7, 9];

    /// <summary>Tight click with a little body at <paramref name="hz"/>.</summary>
    public static ClipBuilder Click(this ClipBuilder clip, double at, double hz, double gain, uint seed = 21) =>
        clip.Add(new NoiseHit(0.004, Envelope.Struck(0.003, 0.0004, 0.006), FilterMode.BandPass, hz * 2.5) { Gain = gain * 0.6, Q = 1.5, Seed = seed }, at)
            .Add(new Tone(hz, 0.05, Envelope.Struck(0.012, 0.0008, 0.02)) { Gain = gain }, at);

    /// <summary>Wooden tap (woodblock, die on a board).</summary>
    public static ClipBuilder Wood(this ClipBuilder clip, double at, double hz, double gain, double decay = 0.035, uint seed = 31) =>
        clip.Add(new Tone(hz, decay * 5, Envelope.Struck(decay, 0.0006, 0.02)) { Gain = gain }, at)
            .Add(new Tone(hz * 2.57, decay * 3, Envelope.Struck(decay * 0.4, 0.0006, 0.02)) { Gain = gain * 0.3 }, at)
            .Add(new NoiseHit(0.005, Envelope.Struck(0.004, 0.0004, 0.006), FilterMode.BandPass, hz * 3) { Gain = gain * 0.4, Q = 1.2, Seed = seed }, at);

    /// <summary>Air moving: band-passed noise whose centre sweeps from one frequency to another.</summary>
    public static ClipBuilder Whoosh(this ClipBuilder clip, double at, double length, double fromHz, double toHz, double gain, uint seed = 41) =>
        clip.Add(new NoiseHit(length * 0.6, new Envelope(length * 0.45, length * 0.3, 0.6, length * 0.4), FilterMode.BandPass, fromHz) { Gain = gain, EndHz = toHz, Q = 1.6, Seed = seed }, at);

    /// <summary>A pitch blip: a short sine that slides (up for "yes", down for "back").</summary>
    public static ClipBuilder Blip(this ClipBuilder clip, double at, double fromHz, double toHz, double length, double gain, Waveform wave = Waveform.Sine) =>
        clip.Add(new Tone(fromHz, length, new Envelope(0.003, length, 0.5, 0.03), wave) { Gain = gain, EndHz = toHz, Glide = length, Cutoff = wave == Waveform.Sine ? 0 : toHz * 3 }, at);

    /// <summary>Bubble pop: a tiny resonant drop in pitch with a wet snap.</summary>
    public static ClipBuilder Pop(this ClipBuilder clip, double at, double hz, double gain, uint seed = 51) =>
        clip.Add(new Tone(hz * 0.7, 0.045, Envelope.Struck(0.02, 0.001, 0.02)) { Gain = gain, EndHz = hz * 1.9, Glide = 0.035 }, at)
            .Add(new NoiseHit(0.006, Envelope.Struck(0.004, 0.0003, 0.008), FilterMode.HighPass, 3000) { Gain = gain * 0.45, Seed = seed }, at);

    /// <summary>Random high chime pings on a pentatonic scale over <paramref name="length"/> seconds, thinning out.</summary>
    public static ClipBuilder Sparkles(this ClipBuilder clip, double at, double length, int count, double gain, uint seed = 61, int baseMidi = 84)
    {
        var random = new Noise(seed);
        for (var i = 0; i < count; i++)
        {
            var t = at + length * Math.Pow(i / (double)count, 1.3) + random.Range(0, 0.03);
            var midi = baseMidi + Pentatonic[(int)(random.NextUnit() * Pentatonic.Length)] + 12 * (int)(random.NextUnit() * 2);
            var fade = 1 - 0.6 * i / count;
            clip.Chime(t, Pitch.Hz(midi), gain * fade * random.Range(0.6, 1), 0.12);
        }

        return clip;
    }

    /// <summary>Crackling embers: many tiny noise ticks fading over <paramref name="length"/> seconds.</summary>
    public static ClipBuilder Crackle(this ClipBuilder clip, double at, double length, int count, double gain, uint seed = 71)
    {
        var random = new Noise(seed);
        for (var i = 0; i < count; i++)
        {
            var u = random.NextUnit();
            var t = at + length * u * u;
            var hz = random.Range(2500, 7000);
            clip.Add(new NoiseHit(0.003, Envelope.Struck(0.0025, 0.0003, 0.004), FilterMode.BandPass, hz) { Gain = gain * (1 - 0.7 * u) * random.Range(0.4, 1), Q = 2, Seed = seed + (uint)i }, t);
        }

        return clip;
    }
}
