using PuzzleBox.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PuzzleBox.Engine.Raylib.Audio;

/// <summary>
/// One raylib audio stream that plays a clip round and round, fed from the clip's float samples a
/// buffer at a time. <see cref="Update"/> must run every frame. A seamless loop does not start at
/// silence, so every start fades in over a few milliseconds instead of clicking.
/// </summary>
internal sealed unsafe class StreamPlayer : IDisposable
{
    public const int FramesPerBuffer = 4096;

    private const float FadeInSeconds = 0.05f;

    private AudioStream _stream;
    private bool _hasStream;
    private int _sampleRate;
    private int _channels;
    private AudioClip? _clip;
    private int _position;
    private float[] _scratch = [];
    private int _fadeFrames;
    private int _fadedFrames;
    private bool _paused;

    public void Play(AudioClip clip, float volume)
    {
        Stop();
        if (clip.Samples.Length < clip.Channels)
            return;
        if (!_hasStream || _sampleRate != clip.SampleRate || _channels != clip.Channels)
            Open(clip.SampleRate, clip.Channels);

        _clip = clip;
        _position = 0;
        _fadeFrames = Math.Max(1, (int)(clip.SampleRate * FadeInSeconds));
        _fadedFrames = 0;
        _paused = false;
        SetAudioStreamVolume(_stream, volume);
        SetAudioStreamPitch(_stream, 1f);
        Update();
        PlayAudioStream(_stream);
    }

    public void Stop()
    {
        if (_hasStream && _clip is not null)
            StopAudioStream(_stream);
        _clip = null;
    }

    /// <summary>Holds the stream where it is, or lets it go on; a held stream is not fed.</summary>
    public void SetPaused(bool paused)
    {
        if (!_hasStream || _clip is null)
            return;
        _paused = paused;
        if (paused)
            PauseAudioStream(_stream);
        else
            ResumeAudioStream(_stream);
    }

    public void SetVolume(float volume)
    {
        if (_hasStream)
            SetAudioStreamVolume(_stream, volume);
    }

    /// <summary>The playback rate: raylib resamples the stream, so pitch and speed change together.</summary>
    public void SetPitch(float pitch)
    {
        if (_hasStream)
            SetAudioStreamPitch(_stream, pitch);
    }

    public void Update()
    {
        if (_clip is null || _paused)
            return;
        while (IsAudioStreamProcessed(_stream))
        {
            Fill(_clip);
            fixed (float* data = _scratch)
                UpdateAudioStream(_stream, data, FramesPerBuffer);
        }
    }

    public void Dispose()
    {
        Stop();
        if (_hasStream)
            UnloadAudioStream(_stream);
        _hasStream = false;
    }

    private void Open(int sampleRate, int channels)
    {
        if (_hasStream)
            UnloadAudioStream(_stream);
        SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        _stream = LoadAudioStream((uint)sampleRate, 32, (uint)channels);
        _hasStream = true;
        _sampleRate = sampleRate;
        _channels = channels;
        _scratch = new float[FramesPerBuffer * channels];
    }

    private void Fill(AudioClip clip)
    {
        var source = clip.Samples;
        var length = source.Length - (source.Length % clip.Channels);
        var written = 0;
        while (written < _scratch.Length)
        {
            var n = Math.Min(_scratch.Length - written, length - _position);
            Array.Copy(source, _position, _scratch, written, n);
            written += n;
            _position += n;
            if (_position >= length)
                _position = 0;
        }

        FadeIn(clip.Channels);
    }

    private void FadeIn(int channels)
    {
        for (var frame = 0; frame < FramesPerBuffer && _fadedFrames < _fadeFrames; frame++, _fadedFrames++)
        {
            var gain = _fadedFrames / (float)_fadeFrames;
            for (var c = 0; c < channels; c++)
                _scratch[(frame * channels) + c] *= gain;
        }
    }
}
