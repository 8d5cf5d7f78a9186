/*
 * Covers content that is not ready when a frame is drawn: pictures painted by a worker and texts
 * held back by a budget. The worker is a manual one, so a test decides when painting happens and
 * can look at the stage before and after it. The usual order is to render, run the worker and
 * render again, with ContentPending telling whether the last draw left something out. Prepainting
 * is tested by what is already painted when the component first appears.
 */
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Packages;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Tests.Art;
using PuzzleBox.Toolkit.Tests.Support;
using SkiaSharp;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Stage;

public sealed class PendingContentTests : ToolkitTest
{
    private readonly ArtRegistry _registry = new();
    /// <summary>
    /// Holds the paint jobs until RunAll is called, which makes "not painted yet" a state the tests
    /// can rely on.
    /// </summary>
    private readonly ManualPaintWorker _worker = new();
    private readonly ArtLibrary _library;

    public PendingContentTests()
    {
        _library = new ArtLibrary(_registry, new MemoryResources(), worker: _worker);
        foreach (var item in new[] { "bg", "star" })
            _registry.Add("Pkg", item, 40, 40, (canvas, _) => canvas.Clear(SKColors.Orange));
        UIGraphics.Set(Text, _library, Effects);
    }

    [Fact]
    public void The_stage_reports_a_draw_that_left_pictures_out_until_they_are_painted()
    {
        var image = Stage.Root.AddChild(new ImageNode());
        image.SetItem("Pkg", "bg");
        image.SetSize(40, 40);
        var renderer = new RecordingRenderer();

        // This draw asks for the picture and goes on without it; it reports the gap instead of
        // waiting.
        Stage.Render(renderer);
        Assert.True(Stage.ContentPending);
        Assert.Empty(renderer.Quads);

        _worker.RunAll();
        Stage.Render(renderer);
        Assert.False(Stage.ContentPending);
        Assert.Single(renderer.Quads);
    }

    [Fact]
    public void A_components_design_pictures_are_painted_before_it_is_first_drawn()
    {
        LoadPackage("Pkg", ("Splash.xml", """
            <component size="100,100">
              <image name="bg" item="bg" size="100,100" />
              <image name="star" url="ui://Pkg/star" />
              <text name="title" text="Hello" />
            </component>
            """));
        UIPackages.Prepaint("Pkg", "Splash");
        var renderer = new RecordingRenderer();
        // The component is not on the stage yet, so whatever gets painted in these steps was asked
        // for by Prepaint.
        Stage.Render(renderer);
        _worker.RunAll();
        Stage.Render(renderer);

        Stage.Root.AddChild(UIPackages.Create("Pkg", "Splash")!);
        Stage.Render(renderer);

        Assert.False(Stage.ContentPending);
        Assert.Equal(0, _worker.Waiting);
        // One painting each for "bg" and "star"; showing the component added none.
        Assert.Equal(2, _library.Rasterized);
    }

    [Fact]
    public void A_design_still_preloading_is_prepainted_once_loaded_with_the_pictures_of_what_it_uses()
    {
        LoadPackage("Shared", ("Badge.xml", """
            <component size="40,40">
              <image name="star" url="ui://Pkg/star" size="40,40" />
            </component>
            """));
        PreloadPackage("Pkg", ("Menu.xml", """
            <component size="100,100">
              <image name="bg" item="bg" size="100,100" />
              <use name="badge" src="ui://Shared/Badge" />
            </component>
            """));

        UIPackages.Prepaint("Pkg", "Menu");
        // Makes sure that Prepaint was called while the design was still loading, so the request
        // had to be remembered.
        Assert.True(UIPackages.IsPreloading("Pkg"));
        while (UIPackages.IsPreloading("Pkg"))
            UIPackages.StepPreloads(100f);
        var renderer = new RecordingRenderer();
        Stage.Render(renderer);
        _worker.RunAll();
        Stage.Render(renderer);

        // "bg" comes from the menu itself and "star" through the badge it uses from the other
        // package.
        Assert.Equal((2, 0), (_library.CachedPictures, _worker.Waiting));
    }

    [Fact]
    public void With_a_text_budget_a_new_screens_texts_spread_over_draws_and_hold_them_until_all_are_there()
    {
        // Even a budget of zero lets one text through per draw, otherwise the screen would never
        // be complete. Three labels therefore take three draws, the first two of them pending.
        Stage.TextBudget = new TextRasterBudget(0f);
        var labels = Enumerable.Range(0, 3).Select(i => Stage.Root.AddChild(new TextNode { Text = $"label {i}" })).ToList();
        var renderer = new RecordingRenderer();

        var pending = new List<bool>();
        for (var draw = 0; draw < 3; draw++)
        {
            Stage.Render(renderer);
            pending.Add(Stage.ContentPending);
        }

        Assert.Equal([true, true, false], pending);
        Assert.Equal(3, Text.Rasterized);
        // A single changed text fits into one draw, so the count goes from 3 to 4 with nothing
        // left pending.
        labels[0].Text = "changed";
        Stage.Render(renderer);
        Assert.False(Stage.ContentPending);
        Assert.Equal(4, Text.Rasterized);
    }

    protected override void Cleanup() => _library.Dispose();
}
