/*
 * Checks how variation and pitch limits shape playback rates, first on PlayVariation alone, then
 * through the calls the headless device records.
 */
using PuzzleBox.Engine.Audio;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Engine.Tests.Audio;

public sealed class PlaybackRateTests
{
    [Theory]
    [InlineData(0.0, 0.8909f, 0.7f)]
    [InlineData(0.5, 1f, 0.85f)]
    [InlineData(1.0, 1.1225f, 1f)]
    public void A_variation_spreads_pitch_both_ways_and_only_lowers_the_volume(double draw, float pitch, float volume)
    {
        // Two semitones each way: draw 0 gives 2^(-2/12) = 0.8909 and draw 1 gives 1.1225. Volume
        // runs from 1 - 0.3 = 0.7 up to 1.
        var variation = new PlayVariation(2f, 0.3f);

        Assert.Equal(pitch, variation.Pitch(draw), 3);
        Assert.Equal(volume, variation.Volume(draw), 3);
        Assert.False(variation.IsNone);
        Assert.True(PlayVariation.None.IsNone);
    }

    [Fact]
    public void One_shots_and_the_loop_keep_their_rates_within_two_octaves_and_a_new_loop_starts_at_its_own()
    {
        using var host = EngineHost.Boot();
        var clip = new AudioClip("sound/x", [0f, 0.5f, 0f], 8000, 1);

        Platform.Audio.PlayOneShot(clip, 1f, 9f);
        // Set before a loop plays, so it is not recorded, and the new loop starts at 1. The limits
        // are 0.25 and 4, so 9 is recorded as 4 and 0.01 as 0.25.
        Platform.Audio.LoopPitch = 2f;
        Platform.Audio.PlayLoop(clip, 1f);
        Platform.Audio.LoopPitch = 1.5f;
        Platform.Audio.LoopPitch = 0.01f;
        Platform.Audio.PlayLoop(clip, 1f);

        Assert.Equal(4f, host.Sounds.Single(c => c.Kind == AudioCallKind.OneShot).Pitch);
        Assert.Equal([1.5f, 0.25f], host.Sounds.Where(c => c.Kind == AudioCallKind.LoopPitch).Select(c => c.Pitch));
        Assert.Equal(1f, Platform.Audio.LoopPitch);
    }
}
