/*
 * Tests texts that are painted by a background worker and shown in a later frame. The rasteriser
 * gets a ManualPaintWorker, so a draw only queues the painting, RunAll performs it and the next
 * draw shows it. Results are compared byte by byte with the same label drawn by a second
 * rasteriser that has no worker. UIGraphics is global state: the constructor points it at the
 * rasteriser under test, and DrawnHere swaps it for a while and puts it back.
 */
using System.Numerics;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Graphics;
using PuzzleBox.Toolkit.Rendering;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Tests.Art;
using PuzzleBox.Toolkit.Text;
using SkiaSharp;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Text;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters here because
/// log listeners are registered on the static Log.
/// </summary>
[Collection(LogListening.Name)]
public sealed class BackgroundTextTests : IDisposable
{
    private static readonly TextStyle Decorated = new(28f, ColorF.FromRgb(0xFFD54A), Bold: true, OutlineColor: ColorF.FromRgb(0x1E293B), OutlineSize: 2f);

    private readonly ManualPaintWorker _worker = new();
    private readonly SkiaTextRasterizer _text;
    private readonly SkiaRenderer _renderer = new(pixelScale: 1.5f, canvasWidth: 240, canvasHeight: 80);

    public BackgroundTextTests()
    {
        UIToolkit.Reset();
        // With Painters set, a text not shown before is queued; DrawnHere leaves it unset to get
        // the drawing at once.
        _text = new SkiaTextRasterizer { Painters = _worker };
        UIGraphics.Set(_text, new Support.FakeArt(), new Support.FakeEffects());
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _text.Dispose();
        UIToolkit.Reset();
    }

    [Fact]
    public void A_new_text_is_left_out_until_drawn_in_the_background_then_drawn_as_if_rasterised_here_and_only_once()
    {
        var (stage, label) = Scene("Score 1,250");

        // Drawn twice to show that a waiting text is queued once: Waiting stays at 1.
        Draw(stage).Dispose();
        Draw(stage).Dispose();
        Assert.Equal((true, 0, 1, 0), (stage.ContentPending, stage.LastQuadCount, _worker.Waiting, _text.Rasterized));

        _worker.RunAll();
        using var drawn = Draw(stage);
        // A second draw after the text is ready must reuse its texture, so Rasterized stays at 1.
        Draw(stage).Dispose();
        Assert.Equal((false, 1, 1), (stage.ContentPending, stage.LastQuadCount, _text.Rasterized));
        using var here = DrawnHere("Score 1,250");
        AssertSamePixels(here, drawn);

        // Changed while shown: rasterised at once, never left out.
        label.Text = "Best 980";
        Draw(stage).Dispose();
        Assert.Equal((false, 0, 2), (stage.ContentPending, _worker.Waiting, _text.Rasterized));
    }

    [Fact]
    public void A_text_drawn_in_the_background_waits_while_the_gpu_draws_the_last_frame_for_two_draws_at_most()
    {
        // DrawsPending stays true for the whole test, so the upload at the end happens because the
        // limit is reached, not because the GPU became idle.
        var renderer = new NullRenderer { DrawsPending = true };
        var pending = _text.RasterizeLater(renderer, "Score 1,250", Decorated, 0, 0)!;
        _worker.RunAll();

        // The painting is done, yet each of these draws puts the upload off; the BeginDraw after
        // the loop is the first past the limit and must upload.
        for (var draw = 0; draw < UploadGate.MaxFramesPutOff; draw++)
        {
            _text.BeginDraw(renderer);
            Assert.Null(pending.Texture);
        }

        Assert.Equal(0, renderer.RegionsUpdated);
        _text.BeginDraw(renderer);
        Assert.NotNull(pending.Texture);
        Assert.Equal(1, renderer.RegionsUpdated);
        pending.Texture.Dispose();
    }

    public static TheoryData<string> Changes => ["text", "colour", "box"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_text_changed_before_its_background_drawing_is_ready_is_drawn_as_it_is_now(string change)
    {
        var (stage, label) = Scene("Level 3");
        Draw(stage).Dispose();

        // The last arm serves "box"; a new entry in Changes without an arm of its own would
        // silently test the box again.
        Action<TextNode> apply = change switch
        {
            "text" => n => n.Text = "Level 4",
            "colour" => n => n.Color = ColorF.FromRgb(0x4ADE80),
            _ => n => n.SetSize(200, 50),
        };
        apply(label);
        // This draw meets the change while the first painting is still queued, so the stage has to
        // stay pending and the outdated painting must not be shown.
        Draw(stage).Dispose();
        Assert.True(stage.ContentPending);
        _worker.RunAll();
        using var drawn = Draw(stage);

        // One raster, not two: the painting for the old state does not count.
        Assert.Equal((false, 1), (stage.ContentPending, _text.Rasterized));
        // Starts from the same label and applies the same change, so only the way of drawing
        // differs.
        var (_, expected) = Scene("Level 3");
        apply(expected);
        using var here = DrawnHere(expected);
        AssertSamePixels(here, drawn);
    }

    [Fact]
    public void A_failure_in_the_background_is_logged_and_the_text_rasterised_here()
    {
        var warnings = new List<string>();
        LogListener listener = (type, message, _) =>
        {
            if (type == LogType.Warning)
                warnings.Add(message);
        };
        Log.AddListener(listener);
        try
        {
            // A plan without its layout makes the worker's drawing throw.
            var broken = new PendingText(_text, _renderer, "Play", Decorated, 0f, 0f, new TextPlan(null!, Decorated, 60f, 30f, 90, 45, 1.5f, false));
            // Run must not let the exception out; Finish then returns true with a texture that was
            // rasterised on the calling thread.
            broken.Run();
            Assert.True(broken.Finish());

            using var texture = broken.Texture!;

            Assert.False(texture.Sprite.Texture.IsNone);
            Assert.Equal(1, _text.Rasterized);
            Assert.Contains(warnings, w => w.Contains("\"Play\"", StringComparison.Ordinal) && w.Contains("drawing it here", StringComparison.Ordinal));
        }
        finally
        {
            // The listener is removed even when an assertion fails, or it would go on receiving
            // messages from later tests.
            Log.RemoveListener(listener);
        }
    }

    private static (UIStage Stage, TextNode Label) Scene(string text)
    {
        var stage = new UIStage();
        var label = stage.Root.AddChild(new TextNode { Style = Decorated, Position = new Vector2(9, 6), Text = text });
        return (stage, label);
    }

    /// <summary>The same label drawn by a rasteriser without painters, on a stage of its own.</summary>
    private SKBitmap DrawnHere(string text)
    {
        var (_, label) = Scene(text);
        return DrawnHere(label);
    }

    /// <summary>
    /// Draws the label's own stage with a rasteriser that shares the fonts, so the glyphs are the
    /// same, and with a renderer of the same scale and canvas, so the bitmaps have equal size.
    /// </summary>
    private SKBitmap DrawnHere(TextNode label)
    {
        using var immediate = new SkiaTextRasterizer(_text.Fonts);
        UIGraphics.Set(immediate, new Support.FakeArt(), new Support.FakeEffects());
        try
        {
            using var renderer = new SkiaRenderer(pixelScale: 1.5f, canvasWidth: 240, canvasHeight: 80);
            return Draw(label.Stage!, renderer);
        }
        finally
        {
            // Restored after the bitmap is made, since a test may go on drawing with _text.
            UIGraphics.Set(_text, new Support.FakeArt(), new Support.FakeEffects());
        }
    }

    private SKBitmap Draw(UIStage stage) => Draw(stage, _renderer);

    /// <summary>
    /// Renders one whole frame and copies it out. The fixed colour type and alpha type give each
    /// bitmap the same byte layout, which AssertSamePixels relies on. The caller owns the bitmap
    /// and disposes it.
    /// </summary>
    private static SKBitmap Draw(UIStage stage, SkiaRenderer renderer)
    {
        renderer.BeginFrame(ColorF.FromRgb(0x3B4F8C));
        stage.Render(renderer);
        renderer.EndFrame();
        using var image = renderer.Snapshot();
        var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }

    private static void AssertSamePixels(SKBitmap expected, SKBitmap actual) =>
        Assert.True(expected.GetPixelSpan().SequenceEqual(actual.GetPixelSpan()), "the frames differ");
}
