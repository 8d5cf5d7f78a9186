/*
 * Plays the game's sound through raylib, behind the hooks that AudioDeviceBase calls. One-shots
 * use a cache of Voices, filled the first time a clip is played and kept until Dispose, while the
 * loop and the music each own a StreamPlayer that falls silent unless Update keeps feeding it. The
 * constructor opens the device before a sound or stream can be made, and Dispose unloads them
 * before closing it. The result of opening is kept in _ready, and each hook checks it before
 * touching raylib.
 */
using PuzzleBox.Engine.Audio;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Resources;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PuzzleBox.Engine.Raylib.Audio;

/// <summary>
/// Sound through raylib's audio device: one-shots as sounds (a few voices per clip so rapid repeats
/// overlap), the loop and the music as fed streams. Without a device everything stays silent and the
/// game notices nothing; the log says so once.
/// </summary>
public sealed unsafe class RaylibAudioDevice : AudioDeviceBase, IDisposable
{
    /// <summary>
    /// Four plays of one clip can overlap; a fifth takes over a voice that is still sounding.
    /// </summary>
    private const int VoicesPerClip = 4;

    private readonly Dictionary<AudioClip, Voices> _sounds = [];
    private readonly StreamPlayer _loop = new();
    private readonly StreamPlayer _music = new();
    private readonly bool _ready;

    public RaylibAudioDevice(IResources resources)
        : base(resources)
    {
        InitAudioDevice();
        _ready = IsAudioDeviceReady();
        if (!_ready)
            Log.Warning("No audio device could be opened; the game runs without sound.");
    }

    public bool DeviceReady => _ready;

    /// <summary>Starts a loop or music whose clip became ready and feeds the streams; once per frame.</summary>
    public void Update()
    {
        if (!_ready)
            return;
        StartWhenReady();
        _loop.Update();
        _music.Update();
    }

    public void Dispose()
    {
        if (!_ready)
            return;
        _loop.Dispose();
        _music.Dispose();
        foreach (var voices in _sounds.Values)
            voices.Unload();
        _sounds.Clear();
        CloseAudioDevice();
    }

    protected override void OnPlayOneShot(AudioClip clip, float volume, float pitch)
    {
        // A clip shorter than one frame is skipped, since Load would count no frames in it: one
        // stereo sample gives 1 / 2 = 0.
        if (!_ready || clip.Samples.Length < clip.Channels)
            return;
        if (!_sounds.TryGetValue(clip, out var voices))
        {
            voices = Voices.Load(clip);
            _sounds[clip] = voices;
        }

        // Voices are reused and keep the volume and pitch of their last play, so both are set
        // again before each start.
        var sound = voices.Next();
        SetSoundVolume(sound, volume);
        SetSoundPitch(sound, pitch);
        PlaySound(sound);
    }

    protected override void OnStopOneShots()
    {
        // The voices stay loaded, so the next play of a clip needs no new upload.
        if (!_ready)
            return;
        foreach (var voices in _sounds.Values)
            voices.Stop();
    }

    protected override void OnPlayLoop(AudioClip clip, float volume)
    {
        if (_ready)
            _loop.Play(clip, volume);
    }

    protected override void OnStopLoop()
    {
        if (_ready)
            _loop.Stop();
    }

    protected override void OnPlayMusic(AudioClip clip, float volume)
    {
        if (_ready)
            _music.Play(clip, volume);
    }

    protected override void OnStopMusic()
    {
        if (_ready)
            _music.Stop();
    }

    protected override void OnPauseMusic(bool paused)
    {
        if (_ready)
            _music.SetPaused(paused);
    }

    protected override void OnLoopVolume(float volume)
    {
        if (_ready)
            _loop.SetVolume(volume);
    }

    protected override void OnLoopPitch(float pitch)
    {
        if (_ready)
            _loop.SetPitch(pitch);
    }

    protected override void OnMusicVolume(float volume)
    {
        if (_ready)
            _music.SetVolume(volume);
    }

    /// <summary>
    /// One clip's sound at index 0, which owns the sample data, and aliases after it that share the
    /// data but play on their own.
    /// </summary>
    private sealed class Voices(Sound[] sounds)
    {
        /// <summary>
        /// Where the next search starts: one past the voice handed out last.
        /// </summary>
        private int _next;

        public static Voices Load(AudioClip clip)
        {
            Sound main;
            fixed (float* data = clip.Samples)
            {
                // SampleCount is in frames, not single values: 88200 stereo samples make 44100.
                // The division drops an incomplete last frame. The array is pinned only for this
                // call, as raylib makes its own copy.
                var wave = new Wave
                {
                    SampleCount = (uint)(clip.Samples.Length / clip.Channels),
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 32,
                    Channels = (uint)clip.Channels,
                    Data = data,
                };
                main = LoadSoundFromWave(wave);
            }

            var all = new Sound[VoicesPerClip];
            all[0] = main;
            for (var i = 1; i < all.Length; i++)
                all[i] = LoadSoundAlias(main);
            return new Voices(all);
        }

        /// <summary>A voice that is free, or the one that started longest ago.</summary>
        public Sound Next()
        {
            // With _next at 2 the order tried is 2, 3, 0, 1; if 3 is the first one free, it is
            // returned and _next wraps to 0.
            for (var i = 0; i < sounds.Length; i++)
            {
                var candidate = (_next + i) % sounds.Length;
                if (!IsSoundPlaying(sounds[candidate]))
                {
                    _next = (candidate + 1) % sounds.Length;
                    return sounds[candidate];
                }
            }

            // All voices are busy, so the one at _next is given up and restarts from its beginning
            // when played; moving _next on makes further plays take the others in turn.
            var oldest = sounds[_next];
            _next = (_next + 1) % sounds.Length;
            return oldest;
        }

        public void Stop()
        {
            foreach (var sound in sounds)
                StopSound(sound);
        }

        public void Unload()
        {
            // Aliases go before the sound whose data they use, and index 0 is left out because it
            // needs UnloadSound instead.
            for (var i = sounds.Length - 1; i >= 1; i--)
                UnloadSoundAlias(sounds[i]);
            UnloadSound(sounds[0]);
        }
    }
}
