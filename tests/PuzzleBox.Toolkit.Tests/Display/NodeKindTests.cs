/*
 * Checks the behaviour particular to progress bars, movie clips, graphs that hold effects, and
 * buttons. The bar and the button are created from package XML, so their named children are wired
 * up by the package code; the clip and the graph are built directly. Run moves time on, and two
 * tests call it before the node joins the stage to show that nothing advances there.
 */
using System.Numerics;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Packages;
using PuzzleBox.Toolkit.Tests.Support;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Display;

public sealed class NodeKindTests : ToolkitTest
{
    [Fact]
    public void A_progress_bar_fills_its_bar_and_titles_the_value_and_tweens_to_a_new_value()
    {
        Art.Add("P", "bar", 200, 20);
        LoadPackage("P", ("Bar.xml", """
            <progress size="200,20" max="25" value="5" titleType="valueAndMax">
              <image name="bar" item="bar" size="200,20" fill="horizontal"/>
              <text name="title" size="200,20"/>
            </progress>
            """));
        var bar = Assert.IsType<ProgressBar>(UIPackages.Create("P", "Bar"));
        var fill = bar.GetChild<ImageNode>("bar")!;

        // The fill is value over max: 5 / 25 = 0.2 now, and 15 / 25 = 0.6 after the tween.
        Assert.Equal(0.2f, fill.FillAmount, 4);
        Assert.Equal("5/25", bar.GetChild<TextNode>("title")!.Text);
        bar.TweenValue(15f, 0.5f);
        Run(0.25f);
        // Half the tween's time gives half the change, 5 + (15 - 5) / 2, so this relies on an
        // easing that is at its midpoint halfway through.
        Assert.Equal(10f, bar.Value, 3);
        Run(0.25f);
        Assert.Equal(0.6f, fill.FillAmount, 4);
        Assert.Equal("15/25", bar.GetChild<TextNode>("title")!.Text);
    }

    [Fact]
    public void A_movie_clip_steps_its_frames_on_the_stage_and_stops_on_the_last_without_loop()
    {
        for (var i = 0; i < 3; i++)
            Art.Add("P", $"coin_{i}");
        var clip = new MovieClip { FrameRate = 10f, Loop = false };
        // The frames are found by the name before the underscore and number, so coin_0 to coin_2
        // count as three.
        clip.SetFrames("P", "coin", MovieClip.CountFrames("P", "coin"));
        var done = 0;
        clip.Completed += _ => done++;

        Run(0.5f);
        Assert.Equal(0, clip.Frame);
        Stage.Root.AddChild(clip);
        // A frame lasts 0.1 s at this rate, so 0.15 s makes one step. The half second spent off
        // the stage must not be carried over, or the clip would already be at its end.
        Run(0.15f);
        Assert.Equal(1, clip.Frame);
        Run(1f);
        Assert.Equal(2, clip.Frame);
        Assert.False(clip.Playing);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_graph_holds_an_effect_at_its_centre_and_advances_it_only_on_the_stage()
    {
        var holder = new Graph();
        holder.SetSize(80, 40);
        holder.SetEffect(Effects.Create("Effect/Block"), scale: 2f);
        var effect = Effects.Made[0];
        Run(0.5f);
        Assert.Equal(0f, effect.Updated);

        Stage.Root.AddChild(holder);
        holder.Position = new Vector2(100, 100);
        Run(0.5f);
        Stage.Render(new RecordingRenderer());

        Assert.Equal(0.5f, effect.Updated, 4);
        Assert.True(effect.IsPlaying);
        // The effect's origin lands on the graph's centre: (100 + 80 / 2, 100 + 40 / 2).
        Assert.Equal(new Vector2(140, 120), Vector2.Transform(Vector2.Zero, effect.LastWorld));
        Assert.Equal(2f, effect.LastWorld.M11, 4);
        // Disposing the graph must also stop the effect it holds.
        holder.Dispose();
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void A_button_shows_its_title_and_icon_in_its_children_and_its_state_page()
    {
        LoadPackage("P", ("Btn.xml", """
            <button size="100,40">
              <controller name="button" pages="up,down,selected"/>
              <text name="title" text="design"/>
              <loader name="icon" size="20,20"/>
            </button>
            """));
        var b = Assert.IsType<Button>(UIPackages.Create("P", "Btn"));
        // Before any title is set, the button reports the text its title child was designed with.
        Assert.Equal("design", b.Title);

        b.Title = "1,250";
        b.Icon = "ui://P/coin";
        b.Selected = true;

        Assert.Equal("1,250", b.GetChild<TextNode>("title")!.Text);
        Assert.Equal("ui://P/coin", b.GetChild<LoaderNode>("icon")!.Url);
        Assert.Equal("selected", b.GetController("button")!.SelectedPage);
    }
}
