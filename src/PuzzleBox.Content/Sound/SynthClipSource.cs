using System.Collections.Concurrent;
using PuzzleBox.Content.Sound.Synthesis;
using PuzzleBox.Engine.Audio;

namespace PuzzleBox.Content.Sound;

/// <summary>
/// The synthesised sound bank: makes the clip for a resource path such as "sound/coin_get" from its
/// recipe, the first time it is asked for, and keeps it. Clips are mono, 44.1 kHz, and identical on
/// every run. A real WAV file at the same path is preferred by the engine's clip loader.
/// </summary>
public sealed class SynthClipSource : IClipSource
{
    private readonly ConcurrentDictionary<string, Lazy<AudioClip?>> _clips = new(StringComparer.Ordinal);

    /// <summary>Samples per second of every clip.</summary>
    public const int SampleRate = ClipBuilder.SampleRate;

    /// <summary>Every resource path this source can make, in bank order.</summary>
    public static IReadOnlyList<string> Paths { get; } = [.. SoundBank.All.Select(r => r.Path)];

    /// <summary>How the clip at <paramref name="path"/> is meant to be played, or null when the bank has no such clip.</summary>
    public static SoundKind? KindOf(string path) => SoundBank.Find(path)?.Kind;

    /// <summary>The clip for <paramref name="path"/>, rendered on first request; null when the bank has no such clip.</summary>
    public AudioClip? Create(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return _clips.GetOrAdd(path, p => new Lazy<AudioClip?>(() => Render(p))).Value;
    }

    /// <summary>
    /// Renders every clip of the bank on the thread pool, so that no first play has to wait for its
    /// clip (the larger jingles take tens of milliseconds, the music a few hundred).
    /// </summary>
    public Task PrepareAllAsync() => Task.Run(() => Parallel.ForEach(Paths, path => Create(path)));

    private static AudioClip? Render(string path) =>
        SoundBank.Find(path) is { } recipe ? new AudioClip(path, recipe.Render(), SampleRate, 1) { Variation = recipe.Variation } : null;
}
