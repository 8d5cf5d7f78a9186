/*
 * Lets tests assert on sound without playing any. The overrides of the AudioDeviceBase hooks all
 * funnel into Add, which appends an AudioCall stamped with the clock's current frame. Calls and
 * OneShots read that same log, in the order the hooks ran.
 */
using PuzzleBox.Engine.Audio;
using PuzzleBox.Engine.Resources;
using PuzzleBox.Engine.Time;

namespace PuzzleBox.Engine.Headless;

/// <summary>An audio device that plays nothing and records every call.</summary>
public sealed class RecordingAudioDevice(IResources resources, IClock clock) : AudioDeviceBase(resources)
{
    private readonly List<AudioCall> _calls = [];

    /// <summary>
    /// A live view, not a copy: it grows with later calls and empties on ClearCalls.
    /// </summary>
    public IReadOnlyList<AudioCall> Calls => _calls;

    /// <summary>Paths of the one-shot sounds played, in order.</summary>
    public IEnumerable<string> OneShots => _calls.Where(c => c.Kind == AudioCallKind.OneShot).Select(c => c.Path);

    public void ClearCalls() => _calls.Clear();

    protected override void OnPlayOneShot(AudioClip clip, float volume, float pitch) => Add(AudioCallKind.OneShot, clip.Path, volume, pitch);

    protected override void OnStopOneShots() => Add(AudioCallKind.StopOneShots, string.Empty, 0);

    protected override void OnPlayLoop(AudioClip clip, float volume) => Add(AudioCallKind.Loop, clip.Path, volume);

    protected override void OnStopLoop() => Add(AudioCallKind.StopLoop, string.Empty, 0);

    protected override void OnPlayMusic(AudioClip clip, float volume) => Add(AudioCallKind.Music, clip.Path, volume);

    protected override void OnStopMusic() => Add(AudioCallKind.StopMusic, string.Empty, 0);

    /// <summary>
    /// One hook covers both directions, and the flag picks the recorded kind.
    /// </summary>
    protected override void OnPauseMusic(bool paused) => Add(paused ? AudioCallKind.PauseMusic : AudioCallKind.ResumeMusic, string.Empty, 0);

    protected override void OnLoopVolume(float volume) => Add(AudioCallKind.LoopVolume, string.Empty, volume);

    protected override void OnMusicVolume(float volume) => Add(AudioCallKind.MusicVolume, string.Empty, volume);

    /// <summary>
    /// Records the current LoopVolume beside the new pitch, so the entry shows how the loop sounds
    /// after the change.
    /// </summary>
    protected override void OnLoopPitch(float pitch) => Add(AudioCallKind.LoopPitch, string.Empty, LoopVolume, pitch);

    /// <summary>
    /// Pitch falls back to 1 for the kinds that do not carry one.
    /// </summary>
    private void Add(AudioCallKind kind, string path, float volume, float pitch = 1f) =>
        _calls.Add(new AudioCall(kind, path, volume, clock.FrameCount, pitch));
}
