/*
 * Mixes one voice (Tone, NoiseHit or FmTone) into a span by adding to its contents, so several
 * voices can share a destination. Each Render first fills the scratch envelope, which must be at
 * least as long as dest, then scales every generated sample by it and by the gain. The length of
 * dest decides how much is rendered: the envelope holds for Hold seconds and spreads its release
 * over whatever remains. Oscillator, noise and filter state is local to the call, so each call
 * starts its voice afresh.
 */
using System.Runtime.CompilerServices;

namespace PuzzleBox.Content.Sound.Synthesis;

/// <summary>
/// Renders single voices into a scratch span (added to what is there). These loops run for every
/// sample of every note, so they are compiled fully optimised from the first call and keep the common
/// case (steady pitch, no filter) on a short path.
/// </summary>
internal static class VoiceRenderer
{
    // Filter coefficients are refreshed this often during sweeps; finer steps are inaudible.
    private const int RetuneEvery = 16;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Render(Tone tone, Span<float> dest, Span<float> envelope, int sampleRate)
    {
        var n = dest.Length;
        var env = envelope[..n];
        tone.Envelope.Render(env, (int)(tone.Hold * sampleRate), sampleRate);
        var osc = new Oscillator(tone.Wave, tone.Phase);
        var step = tone.Hz / sampleRate;
        var gain = tone.Gain;
        // Cents become a relative frequency change by the small-angle form of 2^(cents/1200) - 1;
        // 50 cents gives about 0.0289.
        var vibratoDepth = tone.VibratoCents * Math.Log(2) / 1200;
        // Cutoff alone switches the filter on; CutoffTrack has no effect without it.
        var filtered = tone.Cutoff > 0;
        if (tone.EndHz <= 0 && vibratoDepth <= 0 && !filtered)
        {
            if (tone.Wave == Waveform.Sine)
            {
                var phase = tone.Phase - Math.Floor(tone.Phase);
                for (var i = 0; i < n; i++)
                {
                    dest[i] += (float)(SineTable.Sin(phase) * env[i] * gain);
                    phase += step;
                    if (phase >= 1)
                        phase -= 1;
                }

                return;
            }

            for (var i = 0; i < n; i++)
                dest[i] += (float)(osc.Next(step) * env[i] * gain);
            return;
        }

        var glideSamples = tone.EndHz > 0 ? Math.Max(1, (int)((tone.Glide > 0 ? tone.Glide : tone.Length) * sampleRate)) : 0;
        // A constant ratio per sample makes the glide even in musical intervals: 440 to 880 Hz
        // over 22050 samples multiplies by 2^(1/22050) each time. Hz must be above zero here.
        var glideFactor = glideSamples > 0 ? Math.Pow(tone.EndHz / tone.Hz, 1.0 / glideSamples) : 1;
        var vibratoStep = tone.VibratoHz / sampleRate;
        var vibratoStart = (int)(tone.VibratoDelay * sampleRate);
        // Full vibrato depth is reached 0.15 seconds after the delay ends.
        var vibratoRamp = 1 / (0.15 * sampleRate);
        var cutoff = tone.Cutoff;
        var track = tone.CutoffTrack;
        // With no tracking this tuning lasts the whole note; otherwise the loop retunes at sample
        // 0, before the filter is first used.
        var filter = new StateVariableFilter(cutoff + track, 0.707, sampleRate);
        for (var i = 0; i < n; i++)
        {
            var e = env[i];
            var s = step;
            if (vibratoDepth > 0 && i > vibratoStart)
                s *= 1 + vibratoDepth * Math.Min(1, (i - vibratoStart) * vibratoRamp) * SineTable.Sin(vibratoStep * i);
            var sample = osc.Next(s);
            if (filtered)
            {
                if (track > 0 && i % RetuneEvery == 0)
                    filter.Tune(cutoff + track * e, sampleRate);
                sample = filter.Process(sample, FilterMode.LowPass);
            }

            dest[i] += (float)(sample * e * gain);
            // Stops after glideSamples steps, so a glide shorter than the note stays at EndHz for
            // the rest.
            if (i < glideSamples)
                step *= glideFactor;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Render(NoiseHit hit, Span<float> dest, Span<float> envelope, int sampleRate)
    {
        var n = dest.Length;
        var env = envelope[..n];
        hit.Envelope.Render(env, (int)(hit.Hold * sampleRate), sampleRate);
        var noise = new Noise(hit.Seed);
        var filter = new StateVariableFilter(hit.Hz, hit.Q, sampleRate);
        // Reaches EndHz after n samples, so the sweep follows the length of dest, not Hold. A
        // ratio of exactly 1 means no sweep and skips retuning.
        var sweep = hit.EndHz > 0 ? Math.Pow(hit.EndHz / hit.Hz, 1.0 / Math.Max(1, n)) : 1;
        var hz = hit.Hz;
        var mode = hit.Mode;
        // A band-pass with a high Q is quiet; lift it so Gain means roughly the same for every mode.
        var gain = hit.Gain * (mode == FilterMode.BandPass ? Math.Sqrt(hit.Q) * 2 : 1);
        for (var i = 0; i < n; i++)
        {
            if (sweep != 1 && i % RetuneEvery == 0)
                filter.Tune(hz, sampleRate);
            dest[i] += (float)(filter.Process(noise.Next(), mode) * env[i] * gain);
            // Advances every sample even though the filter reads it only on every 16th, which
            // keeps the sweep's timing exact.
            hz *= sweep;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Render(FmTone tone, Span<float> dest, Span<float> envelope, int sampleRate)
    {
        var n = dest.Length;
        var env = envelope[..n];
        tone.Envelope.Render(env, (int)(tone.Hold * sampleRate), sampleRate);
        var carrierStep = tone.Hz / sampleRate;
        var modulatorStep = carrierStep * tone.Ratio;
        // Per-sample factor that takes the index to 1/e of its start after IndexDecay seconds.
        var indexFall = tone.IndexDecay > 0 ? Math.Exp(-1.0 / (tone.IndexDecay * sampleRate)) : 1;
        // The index is in radians; the table works in turns.
        var index = tone.Index / (2 * Math.PI);
        var gain = tone.Gain;
        double carrier = 0, modulator = 0;
        for (var i = 0; i < n; i++)
        {
            // The bent phase can go below 0 or above 1; SineTable.Sin folds it back into one turn.
            dest[i] += (float)(SineTable.Sin(carrier + index * SineTable.Sin(modulator)) * env[i] * gain);
            carrier = Wrap(carrier + carrierStep);
            modulator = Wrap(modulator + modulatorStep);
            index *= indexFall;
        }
    }

    private static double Wrap(double turns) => turns >= 1 ? turns - Math.Floor(turns) : turns;
}
