/*
 * Builds designs from the content packages on a DesignStage, renders them and compares the number
 * Render returns with a threshold, so a design that draws nothing is noticed. Animated designs are
 * first moved to a chosen moment with DesignStage.Run. Each test has its own stage, and the shared
 * collection keeps these tests from running in parallel with others that use the toolkit's static
 * state.
 */
using System.Numerics;
using PuzzleBox.Toolkit.Display;
using Xunit;

namespace PuzzleBox.Content.Tests.Art;

/// <summary>Renders every design of the content's packages with the real pictures (samples/content/*.png, to look at).</summary>
[Collection(ToolkitState.Name)]
public sealed class DesignRenderTests : IDisposable
{
    private readonly DesignStage _ui = new();

    public void Dispose() => _ui.Dispose();

    public static TheoryData<string, string> Shown() => new()
    {
        { "UtilsPkg", "BtmPanel" },
        { "UtilsPkg", "CloseBtn" },
        { "UtilsPkg", "BtnGreen" },
        { "UtilsPkg", "BtnOrange" },
        { "UtilsPkg", "BtnBlue" },
        { "UtilsPkg", "CoinBtn" },
        { "UtilsPkg", "Guide" },
        { "UtilsPkg", "iconfly" },
        { "UtilsPkg", "iconfly_Nolight" },
        { "YX_ground1", "YX_ground1" },
        { "YX_ground2", "YX_ground2" },
        { "YX_ground3", "YX_ground3" },
        { "YX_ground4", "YX_ground4" },
    };

    [Theory]
    [MemberData(nameof(Shown))]
    public void Each_design_draws_something(string package, string component)
    {
        var root = _ui.Stage.Root.AddChild(_ui.Create(package, component));
        // Moves small designs away from the corner, while those at least 700 wide stay at the
        // origin.
        if (root.Width < 700)
            root.Position = new Vector2(200, 200);

        Assert.True(_ui.Render($"{package}-{component}") > 0.002, $"{package}/{component} draws nothing");
    }

    [Fact]
    public void The_occluder_draws_nothing_and_takes_touches()
    {
        var occlude = _ui.Stage.Root.AddChild(_ui.Create("UtilsPkg", "_Occlude"));

        // Exactly zero is required here, since the occluder must catch touches without leaving a
        // trace.
        Assert.Equal(0.0, _ui.Render());
        Assert.Same(occlude, _ui.Stage.HitTest(new Vector2(360, 640)));
    }

    [Fact]
    public void The_tip_shows_its_text_on_its_pill()
    {
        var tip = (Container)_ui.Stage.Root.AddChild(_ui.Create("UtilsPkg", "TipText"));
        tip.Position = new Vector2(130, 900);
        ((TextNode)tip.GetChild("title")!).Text = "Not enough coins";
        tip.GetTransition("tran")!.Play();
        // The tip is rendered 0.6 seconds into its transition, not at its first frame.
        DesignStage.Run(0.6f);

        Assert.True(_ui.Render("UtilsPkg-TipText") > 0.01);
    }

    [Fact]
    public void The_four_hit_texts_escalate()
    {
        for (var i = 1; i <= 4; i++)
        {
            var hit = (Container)_ui.Stage.Root.AddChild(_ui.Create("UtilsPkg", "HitTxt"));
            // Places the four texts at heights 300, 500, 700 and 900, so that they do not share a
            // position.
            hit.Position = new Vector2(180, 100 + (i * 200));
            ((TextNode)hit.GetChild("title" + i)!).Text = "+" + (i * 30);
        }

        // Finds each text by child index, which works because the hits were added in order to a
        // root with nothing before them.
        var widths = Enumerable.Range(1, 4).Select(i => ((TextNode)((Container)_ui.Stage.Root.GetChildAt(i - 1)).GetChild("title" + i)!).Style.FontSize).ToArray();
        // Comparing with a sorted copy demands that font sizes never shrink from title1 to title4;
        // equal neighbours pass.
        Assert.Equal(widths.Order(), widths);
        Assert.True(_ui.Render("UtilsPkg-HitTxt") > 0.01);
    }

    [Fact]
    public void The_ripple_and_the_splash_are_drawn_while_they_play()
    {
        var ripple = (Container)_ui.Stage.Root.AddChild(_ui.Create("UtilsPkg", "fasan"));
        ripple.Position = new Vector2(280, 560);
        ripple.GetTransition("show")!.Play();
        DesignStage.Run(0.25f);
        Assert.True(_ui.Render("UtilsPkg-fasan") > 0.005);
        // Taken off the stage so that the ripple adds nothing to the splash renders below.
        ripple.RemoveFromParent();

        var splash = (Container)_ui.Stage.Root.AddChild(_ui.Create("SplashWnd", "SplashWnd"));
        var show = splash.GetTransition("show")!;
        show.Play();
        DesignStage.Run(0.35f);
        Assert.True(_ui.Render("SplashWnd-falling") > 0.9);
        // Steps add up: this render is 1.1 seconds after Play, and the last comes a full Duration
        // later, once the transition has had time to finish.
        DesignStage.Run(0.75f);
        Assert.True(_ui.Render("SplashWnd-twinkle") > 0.9);
        DesignStage.Run(show.Duration);
        Assert.True(_ui.Render("SplashWnd-SplashWnd") > 0.9);
    }
}
