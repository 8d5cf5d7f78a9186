/*
 * Checks that SynthClipSource caches by exact path, renders the same samples every time, and gives
 * equal clips whether they are made on request or by PrepareAllAsync. SharedClips supplies the
 * reference for the background case.
 */
using PuzzleBox.Content.Sound;
using Xunit;

namespace PuzzleBox.Content.Tests.Sound;

public class SynthClipSourceTests
{
    [Fact]
    public void Clip_is_rendered_once_and_then_served_from_the_cache()
    {
        var source = new SynthClipSource();

        Assert.Same(source.Create("sound/coin_get"), source.Create("sound/coin_get"));
    }

    [Theory]
    [InlineData("sound/no_such_clip")]
    [InlineData("sound/coin_get.wav")]
    [InlineData("Sound/Coin_Get")]
    [InlineData("")]
    public void Unknown_path_has_no_clip(string path)
    {
        Assert.Null(new SynthClipSource().Create(path));
        Assert.Null(SynthClipSource.KindOf(path));
    }

    [Theory]
    [InlineData("sound/bgm")]
    [InlineData("sound/dice_fall")]
    [InlineData("sound/fireworks")]
    [InlineData("sound/spinner_loop")]
    public void Rendering_gives_the_same_samples_every_time(string path)
    {
        // Two sources are needed, since one would return its cached clip and compare it with
        // itself.
        var first = new SynthClipSource().Create(path)!;
        var second = new SynthClipSource().Create(path)!;

        Assert.Equal(first.Samples, second.Samples);
    }

    [Fact]
    public async Task Clips_made_in_the_background_are_handed_out_at_once_and_equal_clips_rendered_alone()
    {
        var together = new SynthClipSource();
        var preparing = together.PrepareAllAsync();
        // Asked for while preparation may still be running, so this clip can be pending; after the
        // await the same object must be served, now ready.
        var last = together.Create(SynthClipSource.Paths[^1]);
        Assert.Same(preparing, together.PrepareAllAsync());
        await preparing;

        Assert.Same(last, together.Create(SynthClipSource.Paths[^1]));
        Assert.True(last!.IsReady);

        Assert.All(SynthClipSource.Paths, path => Assert.Equal(SharedClips.Get(path).Samples, together.Create(path)!.Samples));
    }
}
