namespace PuzzleBox.Engine.Audio;

/// <summary>
/// Sound output: any number of one-shots, one loop source and one music source.
/// Without a sound card it stays silent, says so once in the log, and nothing else changes.
/// </summary>
public interface IAudioDevice
{
    /// <summary>A clip by resource path ("sound/coin"): a WAV file under assets when present, else the clip source; null when neither has it.</summary>
    AudioClip? LoadClip(string path);

    /// <summary>Makes the clips no sound file exists for (the synthesised bank); set once at boot.</summary>
    IClipSource? ClipSource { get; set; }

    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>A one-shot at a playback rate: 1 as recorded, 2 an octave higher and twice as fast.</summary>
    void PlayOneShot(AudioClip clip, float volume, float pitch);

    /// <summary>Silences every one-shot that is still sounding; the loop and the music go on.</summary>
    void StopOneShots();

    void PlayLoop(AudioClip clip, float volume);

    void StopLoop();

    bool LoopPlaying { get; }

    /// <summary>The loop's playback rate (1 as recorded); every new loop starts at 1.</summary>
    float LoopPitch { get; set; }

    void PlayMusic(AudioClip clip, float volume);

    void StopMusic();

    bool MusicPlaying { get; }

    /// <summary>Holds the music where it is (an ad on screen); music started meanwhile starts held. False goes on from there.</summary>
    bool MusicPaused { get; set; }

    float MusicVolume { get; set; }

    float LoopVolume { get; set; }
}
