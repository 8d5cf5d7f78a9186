using System.Buffers;

namespace PuzzleBox.Content.Sound.Synthesis;

/// <summary>
/// A mono mixing buffer that voices are added to at times in seconds. A one-shot buffer grows to hold
/// every voice and reverb tail added to it. A looping buffer has a fixed period: everything that runs
/// past its end wraps round to its start and its effects run around the loop, so the finished clip
/// repeats without a seam. Its working buffers come from the shared array pool and go back when the
/// clip is finished, so making the bank leaves little garbage behind.
/// </summary>
internal sealed class ClipBuilder
{
    public const int SampleRate = 44100;

    private float[] _samples;
    private int _length;
    private float[] _voice = [];
    private float[] _envelope = [];
    private int _voiceLength;

    /// <summary>An empty one-shot buffer.</summary>
    public ClipBuilder()
    {
        _samples = Rent(SampleRate);
    }

    private ClipBuilder(double seconds)
    {
        _length = Math.Max(1, ToSamples(seconds));
        _samples = Rent(_length);
        Loop = true;
    }

    public bool Loop { get; }

    public double Seconds => _length / (double)SampleRate;

    public Span<float> Samples => _samples.AsSpan(0, _length);

    /// <summary>An empty loop exactly <paramref name="seconds"/> long.</summary>
    public static ClipBuilder Looping(double seconds) => new(seconds);

    public static int ToSamples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public ClipBuilder Add(Tone tone, double at)
    {
        VoiceRenderer.Render(tone, Voice(tone.Length), _envelope, SampleRate);
        return Mix(_voice.AsSpan(0, _voiceLength), ToSamples(at), 1);
    }

    public ClipBuilder Add(NoiseHit hit, double at)
    {
        VoiceRenderer.Render(hit, Voice(hit.Length), _envelope, SampleRate);
        return Mix(_voice.AsSpan(0, _voiceLength), ToSamples(at), 1);
    }

    public ClipBuilder Add(FmTone tone, double at)
    {
        VoiceRenderer.Render(tone, Voice(tone.Length), _envelope, SampleRate);
        return Mix(_voice.AsSpan(0, _voiceLength), ToSamples(at), 1);
    }

    /// <summary>Adds another buffer's samples, scaled, starting at <paramref name="at"/> seconds.</summary>
    public ClipBuilder Add(ClipBuilder other, double gain = 1, double at = 0) =>
        Mix(other.Samples, ToSamples(at), (float)gain);

    /// <summary>Adds steady white noise; around a loop it repeats exactly, so it has no seam.</summary>
    public ClipBuilder NoiseBed(double gain, uint seed)
    {
        var samples = Samples;
        for (var i = 0; i < samples.Length; i++)
            samples[i] += (float)(Noise.At(seed, i) * gain);
        return this;
    }

    /// <summary>
    /// Adds a steady oscillator over the whole buffer. In a loop the pitch is rounded to a whole number
    /// of cycles per period, so the wave meets itself at the join.
    /// </summary>
    public ClipBuilder Drone(double hz, double gain, Waveform wave = Waveform.Sine)
    {
        if (Loop)
            hz = Math.Max(1, Math.Round(hz * Seconds)) / Seconds;
        var osc = new Oscillator(wave);
        var step = hz / SampleRate;
        var samples = Samples;
        for (var i = 0; i < samples.Length; i++)
            samples[i] += (float)(osc.Next(step) * gain);
        return this;
    }

    /// <summary>Multiplies every sample by a gain that depends on the time in seconds (tremolo, pulses).</summary>
    public ClipBuilder Shape(Func<double, double> gainAt)
    {
        var samples = Samples;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= (float)gainAt(i / (double)SampleRate);
        return this;
    }

    /// <summary>Mixes in a room reverb: <paramref name="wet"/> of the reverberated signal.</summary>
    public ClipBuilder Reverb(double wet, double room = 0.6, double damping = 0.5)
    {
        const int Block = 4096;
        var reverb = new Reverb(room, damping, SampleRate);
        var output = new float[Block];
        if (Loop)
        {
            // Run the end of the loop through first, so the tail that rings into the start is there.
            var warm = Math.Min(_length, ToSamples(6));
            for (var at = _length - warm; at < _length; at += Block)
                reverb.Process(_samples.AsSpan(at, Math.Min(Block, _length - at)), output);
        }
        else
        {
            Grow(_length + ToSamples(reverb.TailSeconds));
        }

        var gain = (float)wet;
        for (var at = 0; at < _length; at += Block)
        {
            var chunk = _samples.AsSpan(at, Math.Min(Block, _length - at));
            reverb.Process(chunk, output);
            for (var i = 0; i < chunk.Length; i++)
                chunk[i] += output[i] * gain;
        }

        return this;
    }

    /// <summary>Sets every sample to its filtered value (whole-buffer tone shaping).</summary>
    public ClipBuilder Filter(FilterMode mode, double hz, double q = 0.707)
    {
        var filter = new StateVariableFilter(hz, q, SampleRate);
        var samples = Samples;
        if (Loop)
        {
            // Settle the filter on the end of the loop, so the start continues from it.
            foreach (var sample in samples[Math.Max(0, samples.Length - SampleRate)..])
                filter.Process(sample, mode);
        }

        for (var i = 0; i < samples.Length; i++)
            samples[i] = (float)filter.Process(samples[i], mode);
        return this;
    }

    /// <summary>The finished one-shot: no DC, silence trimmed, faded at both ends, peak at <paramref name="peakDb"/>.</summary>
    public float[] ToOneShot(double peakDb) => Finish(ClipFinisher.OneShot(RemoveDc().Samples, peakDb));

    /// <summary>The finished loop: no DC, peak at <paramref name="peakDb"/>, ends joined.</summary>
    public float[] ToLoop(double peakDb) => Finish(ClipFinisher.Loop(RemoveDc().Samples, peakDb));

    private ClipBuilder RemoveDc() => Filter(FilterMode.HighPass, 18, 0.6);

    private Span<float> Voice(double seconds)
    {
        _voiceLength = Math.Max(1, ToSamples(seconds));
        if (_voice.Length < _voiceLength)
        {
            Return(_voice);
            Return(_envelope);
            _voice = Rent(_voiceLength);
            _envelope = Rent(_voiceLength);
        }

        var span = _voice.AsSpan(0, _voiceLength);
        span.Clear();
        return span;
    }

    private void Grow(int length)
    {
        if (length > _samples.Length)
        {
            var bigger = Rent(Math.Max(length, _samples.Length * 2));
            _samples.AsSpan(0, _length).CopyTo(bigger);
            Return(_samples);
            _samples = bigger;
        }

        _length = Math.Max(_length, length);
    }

    // Adds samples from a start index: a loop wraps them round, a one-shot grows to hold them (what
    // would fall before its start is dropped).
    private ClipBuilder Mix(ReadOnlySpan<float> source, int start, float gain)
    {
        if (Loop)
        {
            start = ((start % _length) + _length) % _length;
            while (!source.IsEmpty)
            {
                var count = Math.Min(source.Length, _length - start);
                AddInto(_samples.AsSpan(start, count), source[..count], gain);
                source = source[count..];
                start = 0;
            }

            return this;
        }

        var skip = Math.Max(0, -start);
        if (skip >= source.Length)
            return this;
        Grow(start + source.Length);
        AddInto(_samples.AsSpan(start + skip, source.Length - skip), source[skip..], gain);
        return this;
    }

    // The finished clip is a copy: the buffers go back to the pool and the builder is spent.
    private float[] Finish(float[] clip)
    {
        Return(_samples);
        Return(_voice);
        Return(_envelope);
        _samples = _voice = _envelope = [];
        _length = _voiceLength = 0;
        return clip;
    }

    private static float[] Rent(int length)
    {
        var array = ArrayPool<float>.Shared.Rent(length);
        Array.Clear(array);
        return array;
    }

    private static void Return(float[] array)
    {
        if (array.Length > 0)
            ArrayPool<float>.Shared.Return(array);
    }

    private static void AddInto(Span<float> target, ReadOnlySpan<float> source, float gain)
    {
        for (var i = 0; i < target.Length; i++)
            target[i] += source[i] * gain;
    }
}
