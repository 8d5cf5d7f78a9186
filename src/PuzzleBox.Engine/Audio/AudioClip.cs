namespace PuzzleBox.Engine.Audio;

/// <summary>Decoded sound: interleaved 32-bit float samples in -1..1.</summary>
public sealed class AudioClip(string path, float[] samples, int sampleRate, int channels)
{
    public string Path { get; } = path;

    public float[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    public int Channels { get; } = channels;

    public double DurationSeconds => Samples.Length / (double)(SampleRate * Channels);

    /// <summary>How much each play of the clip as a one-shot may vary; none unless the clip's maker says so.</summary>
    public PlayVariation Variation { get; init; }
}
