namespace PuzzleBox.Content.Sound.Synthesis;

/// <summary>
/// One oscillator voice: a pitch (optionally gliding to <see cref="EndHz"/>), an amplitude envelope
/// held for <see cref="Hold"/> seconds, optional vibrato and an optional low-pass whose cutoff can
/// follow the envelope, so the note is brightest when loudest.
/// </summary>
internal sealed record Tone(double Hz, double Hold, Envelope Envelope, Waveform Wave = Waveform.Sine)
{
    public double Gain { get; init; } = 1;

    /// <summary>Pitch reached at the end of <see cref="Glide"/>; 0 keeps the pitch steady.</summary>
    public double EndHz { get; init; }

    /// <summary>Seconds the glide takes; 0 glides over the whole note.</summary>
    public double Glide { get; init; }

    public double VibratoHz { get; init; }

    public double VibratoCents { get; init; }

    /// <summary>Seconds before the vibrato fades in.</summary>
    public double VibratoDelay { get; init; }

    /// <summary>Low-pass cutoff in Hz; 0 leaves the voice unfiltered.</summary>
    public double Cutoff { get; init; }

    /// <summary>Extra cutoff in Hz at full envelope level.</summary>
    public double CutoffTrack { get; init; }

    /// <summary>Starting phase, 0 to 1.</summary>
    public double Phase { get; init; }

    public double Length => Hold + Envelope.Release;
}
