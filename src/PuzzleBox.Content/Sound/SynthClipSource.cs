using System.Collections.Concurrent;
using PuzzleBox.Content.Sound.Synthesis;
using PuzzleBox.Engine.Audio;

namespace PuzzleBox.Content.Sound;

/// <summary>
/// The synthesised sound bank: makes the clip for a resource path such as "sound/coin_get" from its
/// recipe, the first time it is asked for, and keeps it. Clips are mono, 44.1 kHz, and identical on
/// every run. A real WAV file at the same path is preferred by the engine's clip loader.
/// </summary>
/// <remarks>
/// Once <see cref="PrepareAllAsync"/> has begun, the bank is made on one background thread and a clip asked
/// for before its turn is handed out pending (<see cref="AudioClip.IsReady"/> false) and moved to the front,
/// so asking never waits for synthesis.
/// </remarks>
public sealed class SynthClipSource : IClipSource
{
    private readonly ConcurrentDictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _wanted = new();
    private readonly Lock _gate = new();
    private Task? _preparing;

    /// <summary>Samples per second of every clip.</summary>
    public const int SampleRate = ClipBuilder.SampleRate;

    /// <summary>Every resource path this source can make, in bank order.</summary>
    public static IReadOnlyList<string> Paths { get; } = [.. SoundBank.All.Select(r => r.Path)];

    /// <summary>How the clip at <paramref name="path"/> is meant to be played, or null when the bank has no such clip.</summary>
    public static SoundKind? KindOf(string path) => SoundBank.Find(path)?.Kind;

    /// <summary>
    /// The clip for <paramref name="path"/>; null when the bank has no such clip. Before the background
    /// preparation it is rendered here on first request; during it, it may come back pending.
    /// </summary>
    public AudioClip? Create(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (_clips.TryGetValue(path, out var clip))
        {
            if (clip is { IsReady: false })
                _wanted.Enqueue(path);
            return clip;
        }

        lock (_gate)
            return _clips.GetOrAdd(path, Render);
    }

    /// <summary>
    /// Starts making every clip of the bank, in bank order, on one background thread below normal priority
    /// (so the frames keep their cores); the task ends when all are made. Calling it again returns the same task.
    /// </summary>
    public Task PrepareAllAsync()
    {
        lock (_gate)
        {
            if (_preparing is not null)
                return _preparing;
            foreach (var path in Paths)
                _clips.TryAdd(path, AudioClip.Pending(path, SampleRate, 1, SoundBank.Find(path)!.Variation));
            var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            var worker = new Thread(() => MakeAll(done)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Sound bank" };
            worker.Start();
            _preparing = done.Task;
            return _preparing;
        }
    }

    private void MakeAll(TaskCompletionSource done)
    {
        try
        {
            var next = 0;
            while (true)
            {
                string path;
                if (_wanted.TryDequeue(out var wanted))
                    path = wanted;
                else if (next < Paths.Count)
                    path = Paths[next++];
                else
                    break;
                if (_clips.TryGetValue(path, out var clip) && clip is { IsReady: false })
                    clip.Complete(SoundBank.Find(path)!.Render());
            }

            done.SetResult();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            done.SetException(e);
        }
    }

    private static AudioClip? Render(string path) =>
        SoundBank.Find(path) is { } recipe ? new AudioClip(path, recipe.Render(), SampleRate, 1) { Variation = recipe.Variation } : null;
}
