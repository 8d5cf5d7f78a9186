/*
 * Runs the engine headless and checks how the audio device finds, caches and plays clips. LoadClip
 * prefers a WAV file under the assets root, then asks the ClipSource, and keeps the result. Calls
 * that take effect end up in host.Sounds; music whose clip is still pending appears there after
 * Complete and then StartWhenReady. Each test boots and disposes its own host, since Platform is
 * process-wide.
 */
using PuzzleBox.Engine.Audio;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Engine.Tests.Audio;

public sealed class ClipLibraryTests
{
    [Fact]
    public void A_wav_file_wins_over_the_clip_source_and_clips_are_cached()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("sound"));
        // Two samples here against the four that CountingSource makes, so the length below tells
        // which of them supplied the clip.
        File.WriteAllBytes(folder.File("sound/coin.wav"), WavFile.Build(1, 1, 8000, 16, WavFile.Int16(100, 200)));
        using var host = EngineHost.Boot(options: new HeadlessOptions { AssetsRoot = folder.Path });
        var source = new CountingSource();
        Platform.Audio.ClipSource = source;

        var coin = Platform.Audio.LoadClip("sound/coin");
        var click = Platform.Audio.LoadClip("sound/click");

        Assert.NotNull(coin);
        Assert.Equal(2, coin.Samples.Length);
        Assert.Same(coin, Platform.Audio.LoadClip("sound/coin"));
        Assert.NotNull(click);
        Assert.Same(click, Platform.Audio.LoadClip("sound/click"));
        // One entry shows both that the file kept coin away from the source and that the second
        // click load came from the cache.
        Assert.Equal(["sound/click"], source.Asked);
    }

    [Fact]
    public void A_path_nobody_has_gives_null_and_is_logged_once()
    {
        using var host = EngineHost.Boot(options: new HeadlessOptions { AssetsRoot = Path.GetTempPath() });

        Assert.Null(Platform.Audio.LoadClip("sound/none"));
        // The second miss returns null again but adds no further warning.
        Assert.Null(Platform.Audio.LoadClip("sound/none"));

        Assert.Single(host.Log.Entries, e => e.Type == LogType.Warning);
    }

    [Fact]
    public void Calls_are_recorded_with_path_volume_and_frame()
    {
        using var host = EngineHost.Boot();
        var clip = new AudioClip("sound/bgm", new float[10], 8000, 1);

        host.StepFrames(2);
        Platform.Audio.PlayOneShot(clip, 0.5f);
        Platform.Audio.PlayMusic(clip, 2f);
        Platform.Audio.StopMusic();

        // The music volume of 2 is recorded as 1, and frame 2 comes from the two steps above.
        Assert.Equal(
            [new AudioCall(AudioCallKind.OneShot, "sound/bgm", 0.5f, 2), new AudioCall(AudioCallKind.Music, "sound/bgm", 1f, 2), new AudioCall(AudioCallKind.StopMusic, "", 0, 2)],
            host.Sounds);
        Assert.False(Platform.Audio.MusicPlaying);
    }

    [Fact]
    public void A_clip_still_being_made_is_skipped_as_a_one_shot_and_starts_as_music_once_ready()
    {
        using var host = EngineHost.Boot();
        var device = (AudioDeviceBase)Platform.Audio;
        var clip = AudioClip.Pending("sound/bgm", 8000, 1);

        // One-shots are dropped while the clip is pending, not queued: none appears after
        // completion, and the two attempts leave one log entry.
        device.PlayOneShot(clip, 1f);
        device.PlayOneShot(clip, 1f);
        device.PlayMusic(clip, 0.5f);
        device.StartWhenReady();
        Assert.Empty(host.Sounds);
        // Music that is still waiting for its clip already counts as playing.
        Assert.True(device.MusicPlaying);

        clip.Complete(new float[10]);
        device.StartWhenReady();
        // A second call must not start the music again.
        device.StartWhenReady();

        Assert.Equal([new AudioCall(AudioCallKind.Music, "sound/bgm", 0.5f, 0)], host.Sounds);
        Assert.Single(host.Log.Entries, e => e.Message.Contains("sound/bgm", StringComparison.Ordinal));
        Assert.Throws<InvalidOperationException>(() => clip.Complete([]));
    }

    private sealed class CountingSource : IClipSource
    {
        public List<string> Asked { get; } = [];

        public AudioClip? Create(string path)
        {
            Asked.Add(path);
            return new AudioClip(path, new float[4], 8000, 1);
        }
    }
}
