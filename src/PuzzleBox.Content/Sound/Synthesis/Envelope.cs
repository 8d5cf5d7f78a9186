using System.Runtime.CompilerServices;

namespace PuzzleBox.Content.Sound.Synthesis;

/// <summary>
/// Attack-decay-sustain-release shape, in seconds. <see cref="Decay"/> is a time constant (the level
/// falls by 1/e towards <see cref="Sustain"/> in that time), so struck sounds ring naturally. The release
/// always ends at exactly zero, so no voice ever clicks when it stops.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck or plucked sound: quick attack, free exponential decay, short release.</summary>
    public static Envelope Struck(double decay, double attack = 0.002, double release = 0.03) =>
        new(attack, decay, 0, release);

    /// <summary>A held note: soft attack, full level while held, then a release.</summary>
    public static Envelope Held(double attack, double release, double sustain = 1) =>
        new(attack, 0.2, sustain, release);

    /// <summary>Writes the shape for a gate of <paramref name="holdSamples"/> followed by the release.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> dest, int holdSamples, int sampleRate)
    {
        var gate = Math.Min(holdSamples, dest.Length);
        var attack = Math.Max(1, (int)(Attack * sampleRate));
        var decayStep = Decay > 0 ? Math.Exp(-1.0 / (Decay * sampleRate)) : 0;
        var fall = 1.0;
        var level = 0.0;
        for (var i = 0; i < gate; i++)
        {
            if (i < attack)
            {
                level = 0.5 - 0.5 * Math.Cos(Math.PI * i / attack);
            }
            else
            {
                level = Sustain + (1 - Sustain) * fall;
                fall *= decayStep;
            }

            dest[i] = (float)level;
        }

        var release = dest.Length - gate;
        if (release <= 0)
            return;
        // Exponential-looking fade that is forced to land on zero at the last sample.
        const double Floor = 0.006737946999085467; // e^-5
        var step = Math.Exp(-5.0 / Math.Max(1, release - 1));
        var curve = 1.0;
        for (var j = 0; j < release; j++)
        {
            dest[gate + j] = (float)(level * Math.Max(0, (curve - Floor) / (1 - Floor)));
            curve *= step;
        }

        dest[^1] = 0;
    }
}
