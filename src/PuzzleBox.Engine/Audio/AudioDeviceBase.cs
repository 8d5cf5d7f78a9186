using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Resources;

namespace PuzzleBox.Engine.Audio;

/// <summary>
/// What every audio device shares: clips by path, the loop and music state and their volumes. A clip still
/// being made (<see cref="AudioClip.IsReady"/> false) never holds a frame up: as a one-shot it is skipped
/// with a log line; as the loop or the music it starts at <see cref="StartWhenReady"/> once it is ready.
/// </summary>
public abstract class AudioDeviceBase(IResources resources) : IAudioDevice
{
    /// <summary>The slowest playback rate a device is asked for (two octaves down).</summary>
    public const float MinPitch = 0.25f;

    /// <summary>The fastest playback rate a device is asked for (two octaves up).</summary>
    public const float MaxPitch = 4f;

    private readonly ClipLibrary _clips = new(resources);
    private float _loopVolume = 1f;
    private float _musicVolume = 1f;
    private float _loopPitch = 1f;
    private bool _musicPaused;
    private bool _loopWaiting;
    private bool _musicWaiting;
    private readonly HashSet<string> _skipped = new(StringComparer.Ordinal);

    public IClipSource? ClipSource
    {
        get => _clips.Source;
        set
        {
            _clips.Source = value;
            _clips.Clear();
        }
    }

    public AudioClip? LoadClip(string path) => _clips.Load(path);

    public bool LoopPlaying => CurrentLoop is not null;

    public bool MusicPlaying => CurrentMusic is not null;

    public AudioClip? CurrentLoop { get; private set; }

    public AudioClip? CurrentMusic { get; private set; }

    public bool MusicPaused
    {
        get => _musicPaused;
        set
        {
            if (_musicPaused == value)
                return;
            _musicPaused = value;
            if (CurrentMusic is not null && !_musicWaiting)
                OnPauseMusic(value);
        }
    }

    public float LoopVolume
    {
        get => _loopVolume;
        set
        {
            _loopVolume = Math.Clamp(value, 0f, 1f);
            OnLoopVolume(_loopVolume);
        }
    }

    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Math.Clamp(value, 0f, 1f);
            OnMusicVolume(_musicVolume);
        }
    }

    /// <summary>The loop's playback rate, kept within <see cref="MinPitch"/> and <see cref="MaxPitch"/>.</summary>
    public float LoopPitch
    {
        get => _loopPitch;
        set
        {
            var pitch = Math.Clamp(value, MinPitch, MaxPitch);
            if (pitch == _loopPitch)
                return;
            _loopPitch = pitch;
            if (CurrentLoop is not null)
                OnLoopPitch(pitch);
        }
    }

    public void PlayOneShot(AudioClip clip, float volume) => PlayOneShot(clip, volume, 1f);

    public void PlayOneShot(AudioClip clip, float volume, float pitch)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!clip.IsReady)
        {
            if (_skipped.Add(clip.Path))
                Log.Info($"The sound {clip.Path} is still being made; this play of it is skipped.");
            return;
        }

        OnPlayOneShot(clip, Math.Clamp(volume, 0f, 1f), Math.Clamp(pitch, MinPitch, MaxPitch));
    }

    public void StopOneShots() => OnStopOneShots();

    public void PlayLoop(AudioClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        CurrentLoop = clip;
        _loopVolume = Math.Clamp(volume, 0f, 1f);
        _loopPitch = 1f;
        _loopWaiting = !clip.IsReady;
        if (!_loopWaiting)
            OnPlayLoop(clip, _loopVolume);
    }

    public void StopLoop()
    {
        CurrentLoop = null;
        _loopWaiting = false;
        OnStopLoop();
    }

    public void PlayMusic(AudioClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        CurrentMusic = clip;
        _musicVolume = Math.Clamp(volume, 0f, 1f);
        _musicWaiting = !clip.IsReady;
        if (!_musicWaiting)
            StartMusic(clip);
    }

    /// <summary>Starts the loop or the music asked for while its clip was still being made, once it is ready; once per frame.</summary>
    public void StartWhenReady()
    {
        if (_loopWaiting && CurrentLoop is { IsReady: true } loop)
        {
            _loopWaiting = false;
            OnPlayLoop(loop, _loopVolume);
        }

        if (_musicWaiting && CurrentMusic is { IsReady: true } music)
        {
            _musicWaiting = false;
            StartMusic(music);
        }
    }

    public void StopMusic()
    {
        CurrentMusic = null;
        _musicWaiting = false;
        OnStopMusic();
    }

    private void StartMusic(AudioClip clip)
    {
        OnPlayMusic(clip, _musicVolume);
        if (_musicPaused)
            OnPauseMusic(true);
    }

    protected abstract void OnPlayOneShot(AudioClip clip, float volume, float pitch);

    protected abstract void OnStopOneShots();

    protected abstract void OnPlayLoop(AudioClip clip, float volume);

    protected abstract void OnStopLoop();

    protected abstract void OnPlayMusic(AudioClip clip, float volume);

    protected abstract void OnStopMusic();

    protected abstract void OnPauseMusic(bool paused);

    protected abstract void OnLoopVolume(float volume);

    protected abstract void OnLoopPitch(float pitch);

    protected abstract void OnMusicVolume(float volume);
}
