namespace PuzzleBox.Engine.Audio;

/// <summary>Decoded sound: interleaved 32-bit float samples in -1..1.</summary>
public sealed class AudioClip
{
    private float[] _samples;
    private volatile bool _ready;

    public AudioClip(string path, float[] samples, int sampleRate, int channels)
        : this(path, samples, sampleRate, channels, ready: true)
    {
    }

    private AudioClip(string path, float[] samples, int sampleRate, int channels, bool ready)
    {
        Path = path;
        _samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
        _ready = ready;
    }

    public string Path { get; }

    /// <summary>The interleaved samples; empty while the clip is not <see cref="IsReady"/>.</summary>
    public float[] Samples => _samples;

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>False for a clip still being made on another thread; <see cref="Complete"/> makes it ready.</summary>
    public bool IsReady => _ready;

    public double DurationSeconds => _samples.Length / (double)(SampleRate * Channels);

    /// <summary>How much each play of the clip as a one-shot may vary; none unless the clip's maker says so.</summary>
    public PlayVariation Variation { get; init; }

    /// <summary>A clip whose samples are still being made: it can be handed out now and played once ready.</summary>
    public static AudioClip Pending(string path, int sampleRate, int channels, PlayVariation variation = default) =>
        new(path, [], sampleRate, channels, ready: false) { Variation = variation };

    /// <summary>Gives a pending clip its samples (from any thread); it is ready from then on.</summary>
    public void Complete(float[] samples)
    {
        if (_ready)
            throw new InvalidOperationException($"The clip {Path} is ready already.");
        _samples = samples;
        _ready = true;
    }
}
