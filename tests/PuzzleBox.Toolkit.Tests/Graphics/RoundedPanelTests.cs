/*
 * Checks that a rounded panel can be drawn from the same atlas page as the pictures around it, and
 * that it then looks the same as when drawn without the atlas. Scene builds the stage, with or
 * without a tile on each side of the panel. One test counts what a NullRenderer received; the
 * other renders the scene twice through Skia, changing the art service in between, and compares
 * pixels. Those services are set through static calls, so the toolkit is reset around each test.
 */
using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Rendering;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Tests.Art;
using PuzzleBox.Toolkit.Tests.Support;
using SkiaSharp;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Graphics;

public sealed class RoundedPanelTests : IDisposable
{
    private readonly ArtRegistry _registry = new();
    private readonly ArtLibrary _art;

    public RoundedPanelTests()
    {
        // xUnit makes a new instance for each test, so this and Dispose run before and after each
        // one, and services set by one test do not leak into the next.
        UIToolkit.Reset();
        _registry.Add("P", "tile", 20, 20, static (canvas, context) =>
        {
            using var paint = new SKPaint { Color = SKColors.Orange };
            canvas.DrawRect(0, 0, context.Width, context.Height, paint);
        });
        _art = new ArtLibrary(_registry, new MemoryResources());
    }

    public void Dispose()
    {
        _art.Dispose();
        UIToolkit.Reset();
    }

    [Fact]
    public void A_rounded_panel_between_pictures_draws_from_their_atlas_page_in_the_same_draw()
    {
        UIGraphics.Set(new FakeText(), _art, new FakeEffects());
        var stage = Scene(new ColorF(0.2f, 0.5f, 0.9f), pictures: true);
        var renderer = new NullRenderer();

        renderer.BeginFrame(ColorF.White);
        stage.Render(renderer);
        renderer.EndFrame();

        // The panel sits between the two tiles in drawing order, so a panel with a texture of its
        // own would break the run of quads that share the page.
        Assert.Equal(new RenderCounts(9, 1, 0), renderer.LastFrame);
    }

    // Plain parts drawn from a white patch of the page rather than as filled rectangles: the same to 2/255.
    [Fact]
    public void A_panel_from_the_atlas_looks_as_one_drawn_as_filled_rectangles()
    {
        // The colour is partly transparent so that parts of the panel that overlapped would blend
        // twice and show up in the comparison.
        var colour = new ColorF(0.1f, 0.15f, 0.3f, 0.55f);
        UIGraphics.Set(new FakeText(), new FakeArt(), new FakeEffects());
        using var plain = Draw(Scene(colour, pictures: false));
        UIGraphics.Set(new FakeText(), _art, new FakeEffects());
        using var paged = Draw(Scene(colour, pictures: false));

        Assert.InRange(MaxDifference(plain, paged), 0, 2);
    }

    private static UIStage Scene(ColorF colour, bool pictures)
    {
        var stage = new UIStage();
        if (pictures)
            Tile(stage, 2);
        // The fractions put the panel's edges between pixels, where the two ways of drawing are
        // most likely to differ.
        var panel = stage.Root.AddChild(new Graph { Position = new Vector2(25.3f, 10.6f), Color = colour, CornerRadius = 9f });
        panel.SetSize(50.5f, 40f);
        if (pictures)
            Tile(stage, 78);
        return stage;
    }

    private static void Tile(UIStage stage, float x)
    {
        var tile = stage.Root.AddChild(new ImageNode { Position = new Vector2(x, 30) });
        tile.SetItem("P", "tile");
        tile.SetSize(20, 20);
    }

    private static SKBitmap Draw(UIStage stage)
    {
        using var renderer = new SkiaRenderer(pixelScale: 1.5f, canvasWidth: 100, canvasHeight: 70);
        renderer.BeginFrame(ColorF.White);
        stage.Render(renderer);
        renderer.EndFrame();
        using var image = renderer.Snapshot();
        // The pixels are copied into the bitmap, so it outlives the image and renderer disposed on
        // return; the caller disposes the bitmap.
        return SKBitmap.FromImage(image);
    }

    /// <summary>
    /// Gives the largest difference in red, green or blue at any pixel. Both bitmaps must have the
    /// same size, as the bounds come from the first.
    /// </summary>
    private static int MaxDifference(SKBitmap x, SKBitmap y)
    {
        var max = 0;
        for (var j = 0; j < x.Height; j++)
        {
            for (var i = 0; i < x.Width; i++)
            {
                var p = x.GetPixel(i, j);
                var q = y.GetPixel(i, j);
                max = Math.Max(max, Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Abs(p.Blue - q.Blue)));
            }
        }

        return max;
    }
}
