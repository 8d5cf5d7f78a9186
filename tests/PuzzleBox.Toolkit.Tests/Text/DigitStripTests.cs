/*
 * Tests that a number which changes while shown is drawn from a strip of ready glyphs instead of
 * being rasterised again, and that other texts are not. Two signs are used: the rasteriser's
 * Rasterized count, which must stay still when the strip serves a change, and a pixel comparison
 * with the same number drawn whole. Render builds a stage with one label, and its first argument
 * decides which of the two ways is taken.
 */
using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Rendering;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Text;
using SkiaSharp;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Text;

public sealed class DigitStripTests : IDisposable
{
    private readonly SkiaTextRasterizer _text = new();

    public DigitStripTests()
    {
        UIToolkit.Reset();
        UIGraphics.Set(_text, new Support.FakeArt(), new Support.FakeEffects());
    }

    /// <summary>
    /// Each case pairs a pixel scale with one horizontal and one vertical alignment; the plain case
    /// has neither outline nor shadow.
    /// </summary>
    public static TheoryData<float, TextAlign, TextVerticalAlign, bool> Cases => new()
    {
        { 1f, TextAlign.Left, TextVerticalAlign.Top, false },
        { 1.5f, TextAlign.Center, TextVerticalAlign.Middle, true },
        { 2f, TextAlign.Right, TextVerticalAlign.Bottom, true },
    };

    /// <summary>
    /// A counter drawn from the strip looks as the same number rasterised whole: within 32/255 per channel, from
    /// glyphs placed on quarter pixels (most pixels are equal).
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_changed_number_looks_as_it_does_rasterised_whole(float scale, TextAlign align, TextVerticalAlign vertical, bool decorated)
    {
        var style = new TextStyle(37f, ColorF.FromRgb(0xFFD54A), Bold: true, Align: align, VerticalAlign: vertical,
            OutlineColor: decorated ? ColorF.FromRgb(0x1E293B) : default, OutlineSize: decorated ? 2.5f : 0f,
            ShadowColor: decorated ? new ColorF(0, 0, 0, 0.5f) : default, ShadowOffset: decorated ? new Vector2(1.5f, 2f) : default);
        // Centre and right alignment are tested in a fixed box, where there is spare room to align
        // in; the left case keeps the node's automatic size.
        var fixedBox = align != TextAlign.Left;

        using var renderer = new SkiaRenderer(pixelScale: scale, canvasWidth: 300, canvasHeight: 110);
        using var whole = Render(renderer, style, fixedBox, "-1,234:56", out _);
        // Showing "0" first makes the real number a change of a shown number, which is what brings
        // in the strip.
        using var counted = Render(renderer, style, fixedBox, "-1,234:56", out var counter, first: "0");
        // Counted after the strip is in use. The next text has 9, 8, 7, a point and a percent
        // sign, none of them shown before, and still must add no raster.
        var rasters = _text.Rasterized;
        counter.Text = "98.7%";
        Draw(counter.Stage!, renderer).Dispose();

        Assert.Equal(rasters, _text.Rasterized);
        var worst = 0;
        for (var y = 0; y < whole.Height; y++)
        {
            for (var x = 0; x < whole.Width; x++)
            {
                SKColor a = whole.GetPixel(x, y), b = counted.GetPixel(x, y);
                // Keeps the largest difference of any channel at any pixel, so a single bad pixel
                // fails the test. For example, red 200 against 190 and green 100 against 104 give
                // 10.
                worst = Math.Max(worst, Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha))));
            }
        }

        Assert.InRange(worst, 0, 32);
    }

    [Fact]
    public void A_number_drawn_once_and_a_text_that_is_not_a_number_stay_rasterised_whole()
    {
        var style = new TextStyle(30f, ColorF.White);
        using var renderer = new SkiaRenderer(pixelScale: 1f, canvasWidth: 300, canvasHeight: 110);
        // The first draw of a number is a whole raster, and is already in the count taken below.
        using var _ = Render(renderer, style, false, "120", out var label);
        var rasters = _text.Rasterized;

        // The letter makes this text no number, so the change costs exactly one more raster.
        label.Text = "x2";
        Draw(label.Stage!, renderer).Dispose();

        Assert.Equal(rasters + 1, _text.Rasterized);
    }

    public void Dispose()
    {
        _text.Dispose();
        UIToolkit.Reset();
    }

    /// <summary>
    /// Leaves the node on its stage through the out parameter, so a test can change the text and
    /// draw again.
    /// </summary>
    private static SKBitmap Render(SkiaRenderer renderer, in TextStyle style, bool fixedBox, string text, out TextNode node, string? first = null)
    {
        var stage = new UIStage();
        node = stage.Root.AddChild(new TextNode { Style = style, Position = new Vector2(13, 7) });
        if (fixedBox)
        {
            node.AutoSize = TextAutoSize.None;
            node.SetSize(260, 90);
        }

        // The first text has to be drawn, not just assigned, or the second would be the first one
        // shown.
        if (first is not null)
        {
            node.Text = first;
            Draw(stage, renderer).Dispose();
        }

        node.Text = text;
        return Draw(stage, renderer);
    }

    /// <summary>
    /// Returns a copy of the frame's pixels that the caller must dispose.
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
}
