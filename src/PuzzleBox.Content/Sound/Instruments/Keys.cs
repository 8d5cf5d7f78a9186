using PuzzleBox.Content.Sound.Synthesis;

namespace PuzzleBox.Content.Sound.Instruments;

/// <summary>Sustained and keyboard voices: electric piano, pad, flute, brass, bass, soft lead.</summary>
internal static class Keys
{
    /// <summary>Electric piano: a bell-like bark on the strike that mellows as it rings.</summary>
    public static ClipBuilder EPiano(this ClipBuilder clip, double at, double hz, double hold, double gain) =>
        clip.Add(new FmTone(hz, hold, new Envelope(0.003, 0.9, 0.25, 0.25)) { Gain = gain, Ratio = 1, Index = 1.4, IndexDecay = 0.35 }, at)
            .Add(new FmTone(hz, Math.Min(hold, 0.3), Envelope.Struck(0.06, 0.001, 0.05)) { Gain = gain * 0.12, Ratio = 7, Index = 0.6, IndexDecay = 0.05 }, at);

    /// <summary>Warm pad: two slightly detuned saws through a gentle low-pass, slow to rise and fall.</summary>
    public static ClipBuilder Pad(this ClipBuilder clip, double at, double hz, double hold, double gain)
    {
        var envelope = Envelope.Held(Math.Min(0.4, hold * 0.5), 0.7, 0.85);
        foreach (var detune in (ReadOnlySpan<double>)[0.9965, 1.0035])
            clip.Add(new Tone(hz * detune, hold, envelope, Waveform.Saw) { Gain = gain * 0.5, Cutoff = 900 + hz, Phase = detune }, at);
        return clip;
    }

    /// <summary>Flute-like lead: near-sine with breath and a vibrato that blooms on long notes.</summary>
    public static ClipBuilder Flute(this ClipBuilder clip, double at, double hz, double hold, double gain)
    {
        var envelope = new Envelope(0.045, 0.3, 0.8, 0.12);
        clip.Add(new Tone(hz, hold, envelope) { Gain = gain, VibratoHz = 5, VibratoCents = 14, VibratoDelay = 0.25 }, at);
        clip.Add(new Tone(hz, hold, envelope, Waveform.Triangle) { Gain = gain * 0.3, Cutoff = hz * 3, VibratoHz = 5, VibratoCents = 14, VibratoDelay = 0.25 }, at);
        return clip.Add(new NoiseHit(Math.Min(hold, 0.12), new Envelope(0.02, 0.05, 0.2, 0.08), FilterMode.BandPass, hz * 2) { Gain = gain * 0.05, Q = 3, Seed = (uint)(at * 1000) }, at);
    }

    /// <summary>Soft brass: a saw whose brightness swells with the note.</summary>
    public static ClipBuilder Brass(this ClipBuilder clip, double at, double hz, double hold, double gain) =>
        clip.Add(new Tone(hz, hold, new Envelope(0.03, 0.25, 0.7, 0.15), Waveform.Saw) { Gain = gain, Cutoff = hz * 1.2, CutoffTrack = Math.Min(hz * 5, 6000), VibratoHz = 5.5, VibratoCents = 8, VibratoDelay = 0.3 }, at)
            .Add(new Tone(hz * 1.003, hold, new Envelope(0.04, 0.25, 0.7, 0.15), Waveform.Saw) { Gain = gain * 0.5, Cutoff = hz * 1.2, CutoffTrack = Math.Min(hz * 4, 5000), Phase = 0.37 }, at);

    /// <summary>Round bass: sine with a little triangle for definition on small speakers.</summary>
    public static ClipBuilder Bass(this ClipBuilder clip, double at, double hz, double hold, double gain)
    {
        var envelope = new Envelope(0.006, 0.4, 0.55, 0.08);
        return clip.Add(new Tone(hz, hold, envelope) { Gain = gain }, at)
            .Add(new Tone(hz * 2, hold, envelope, Waveform.Triangle) { Gain = gain * 0.22, Cutoff = 700 }, at);
    }

    /// <summary>Rounded square lead, bright but filtered, for jingles.</summary>
    public static ClipBuilder Lead(this ClipBuilder clip, double at, double hz, double hold, double gain) =>
        clip.Add(new Tone(hz, hold, new Envelope(0.006, 0.25, 0.6, 0.1), Waveform.Square) { Gain = gain * 0.5, Cutoff = hz * 2, CutoffTrack = Math.Min(hz * 4, 7000) }, at)
            .Add(new Tone(hz, hold, new Envelope(0.006, 0.25, 0.6, 0.1)) { Gain = gain * 0.5 }, at);

    /// <summary>Synth pluck: a saw whose filter snaps shut, like a muted guitar or ukulele.</summary>
    public static ClipBuilder Pluck(this ClipBuilder clip, double at, double hz, double gain, double decay = 0.25) =>
        clip.Add(new Tone(hz, decay * 3, Envelope.Struck(decay, 0.002, decay * 0.5), Waveform.Saw) { Gain = gain, Cutoff = hz * 1.1, CutoffTrack = Math.Min(hz * 6, 5000) }, at);
}
