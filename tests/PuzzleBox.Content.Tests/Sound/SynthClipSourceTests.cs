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
        var first = new SynthClipSource().Create(path)!;
        var second = new SynthClipSource().Create(path)!;

        Assert.Equal(first.Samples, second.Samples);
    }

    [Fact]
    public void Clips_may_be_requested_from_several_threads_at_once()
    {
        var source = new SynthClipSource();
        string[] paths = ["sound/merge_1", "sound/merge_2", "sound/merge_3", "sound/merge_4"];

        var clips = paths.AsParallel().SelectMany(p => Enumerable.Repeat(p, 4)).Select(source.Create).ToList();

        Assert.All(clips, Assert.NotNull);
        Assert.Equal(paths.Length, clips.Distinct().Count());
    }
}
