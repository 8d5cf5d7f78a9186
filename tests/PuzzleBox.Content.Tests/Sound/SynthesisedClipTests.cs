/*
 * Measures the rendered clips with ClipMeasure and holds them to format and level limits. The path
 * lists are split by KindOf: one-shots must start and end near silence, while the other kinds must
 * wrap from last sample to first without a click. Clips come from SharedClips, so the theories
 * share one rendering.
 */
using PuzzleBox.Content.Sound;
using Xunit;

namespace PuzzleBox.Content.Tests.Sound;

public class SynthesisedClipTests
{
    /// <summary>
    /// 441 samples at 44,100 per second.
    /// </summary>
    private const int Milliseconds10 = SynthClipSource.SampleRate / 100;

    public static TheoryData<string> AllPaths() => [.. SynthClipSource.Paths];

    public static TheoryData<string> OneShotPaths() => [.. SynthClipSource.Paths.Where(p => SynthClipSource.KindOf(p) == SoundKind.OneShot)];

    public static TheoryData<string> LoopingPaths() => [.. SynthClipSource.Paths.Where(p => SynthClipSource.KindOf(p) != SoundKind.OneShot)];

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void Clip_is_mono_44k_audible_and_peaks_below_minus_1_dBFS(string path)
    {
        var clip = SharedClips.Get(path);

        Assert.Equal((1, 44100), (clip.Channels, clip.SampleRate));
        var peak = ClipMeasure.Peak(clip.Samples);
        // As linear values the range is 0.1 to about 0.891, so a clip that is too quiet fails as
        // well.
        Assert.InRange(peak, ClipMeasure.FromDb(-20), ClipMeasure.FromDb(-1));
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
    }

    [Theory]
    [MemberData(nameof(OneShotPaths))]
    public void One_shot_is_short_and_starts_and_ends_in_silence(string path)
    {
        var samples = SharedClips.Get(path).Samples;
        var peak = ClipMeasure.Peak(samples);

        Assert.InRange(samples.Length / 44100.0, 0.03, 3);
        Assert.True(Math.Abs(samples[0]) < 1e-3, $"starts at {samples[0]}");
        Assert.True(Math.Abs(samples[^1]) < 1e-3, $"ends at {samples[^1]}");
        // Decayed before the end, not cut off while still sounding.
        Assert.True(ClipMeasure.Rms(samples.AsSpan(samples.Length - Milliseconds10)) < peak * 0.01, "still sounding at its end");
    }

    [Theory]
    [MemberData(nameof(LoopingPaths))]
    public void Loop_end_joins_its_start_without_a_jump_or_a_dip(string path)
    {
        var samples = SharedClips.Get(path).Samples;

        // The step across the wrap is judged by the clip's own steps, so a noisy loop may have a
        // larger one than a smooth loop.
        var join = Math.Abs(samples[0] - samples[^1]);
        Assert.True(join <= ClipMeasure.TypicalLargeStep(samples), $"jump of {join} at the loop point");
        var rms = ClipMeasure.Rms(samples);
        // A fade at both ends would pass the jump check, so the first and last 20 ms must each
        // keep over a tenth of the overall RMS.
        Assert.True(ClipMeasure.Rms(samples.AsSpan(0, 2 * Milliseconds10)) > rms * 0.1, "faded in at the loop point");
        Assert.True(ClipMeasure.Rms(samples.AsSpan(samples.Length - 2 * Milliseconds10)) > rms * 0.1, "faded out at the loop point");
    }

    [Fact]
    public void Music_lasts_about_a_minute()
    {
        var path = Assert.Single(SynthClipSource.Paths, p => SynthClipSource.KindOf(p) == SoundKind.Music);

        Assert.InRange(SharedClips.Get(path).DurationSeconds, 45, 90);
    }
}
