/*
 * Checks SkiaRenderer's blending, clipping, tinting, transforms, button flash and PNG output by
 * drawing a frame and reading pixels back. Quads and clips are given in canvas units on a 50 x 50
 * canvas, but GetPixel takes raster pixels at twice that scale, so pixel (50, 20) is canvas point
 * (25, 10). Pixels are read after EndFrame. Rect and Textured build the quads, and AssertColor
 * compares with a small tolerance.
 */
using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Rendering;
using SkiaSharp;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Rendering;

public sealed class SkiaRendererTests : IDisposable
{
    private readonly SkiaRenderer _renderer = new(pixelScale: 2f, canvasWidth: 50, canvasHeight: 50);

    public void Dispose() => _renderer.Dispose();

    [Fact]
    public void The_raster_is_the_canvas_at_the_pixel_scale()
    {
        Assert.Equal((100, 100), (_renderer.PixelWidth, _renderer.PixelHeight));
    }

    [Fact]
    public void Additive_quads_add_their_light_to_what_is_below()
    {
        _renderer.BeginFrame(ColorF.FromRgb(0x000000));
        _renderer.Draw(Rect(0, 0, 50, 50, new ColorF(1, 0, 0)));
        _renderer.Draw(Rect(0, 0, 50, 50, new ColorF(0, 1, 0, 0.5f), BlendMode.Additive));
        _renderer.Draw(Rect(0, 25, 50, 25, new ColorF(0, 1, 0, 0.5f)));
        _renderer.EndFrame();

        // Only the additive quad lies on the red here: red stays 255 and green gains 0.5 x 255 =
        // 128.
        AssertColor(new SKColor(255, 128, 0), _renderer.GetPixel(50, 20));
        // The lower half also gets the normal quad, which mixes half and half: red 255 x 0.5 =
        // 128, green 128 x 0.5 + 255 x 0.5 = 192.
        AssertColor(new SKColor(128, 192, 0), _renderer.GetPixel(50, 80));
    }

    [Fact]
    public void Clips_intersect_and_pop_back()
    {
        _renderer.BeginFrame(ColorF.FromRgb(0x000000));
        _renderer.PushClip(new RectangleF(0, 0, 30, 30));
        // The two clips overlap in canvas 10 to 30, which is raster 20 to 60 on both axes.
        _renderer.PushClip(new RectangleF(10, 10, 40, 40));
        _renderer.Draw(Rect(0, 0, 50, 50, ColorF.White));
        _renderer.PopClip();
        _renderer.Draw(Rect(0, 0, 5, 5, new ColorF(1, 0, 0)));
        _renderer.PopClip();
        _renderer.Draw(Rect(45, 45, 5, 5, new ColorF(0, 0, 1)));
        _renderer.EndFrame();

        AssertColor(SKColors.White, _renderer.GetPixel(40, 40));
        // Canvas (35, 35) is inside the second clip but outside the first, so it shows that a push
        // narrows the clip and does not replace it. The next sample, canvas (5, 20), is inside the
        // first only.
        AssertColor(SKColors.Black, _renderer.GetPixel(70, 70));
        AssertColor(SKColors.Black, _renderer.GetPixel(10, 40));
        // Red lies outside the inner clip and blue outside both, so each shows only if the pops
        // before it gave back the wider area.
        AssertColor(new SKColor(255, 0, 0), _renderer.GetPixel(4, 4));
        AssertColor(new SKColor(0, 0, 255), _renderer.GetPixel(95, 95));
    }

    [Fact]
    public void Textures_are_tinted_and_faded()
    {
        var texture = _renderer.CreateTexture(2, 2, Solid(2, 2, 255, 255, 255, 255));

        _renderer.BeginFrame(ColorF.FromRgb(0x000000));
        _renderer.Draw(Textured(texture, Matrix3x2.Identity, 50, 50, new ColorF(1, 0.5f, 0, 0.5f)));
        _renderer.EndFrame();

        // Over black, red is 1 x 0.5 x 255 = 128 and green 0.5 x 0.5 x 255 = 64.
        AssertColor(new SKColor(128, 64, 0), _renderer.GetPixel(50, 50));
    }

    [Fact]
    public void The_transform_rotates_and_scales_about_the_quad_origin()
    {
        var texture = _renderer.CreateTexture(1, 1, Solid(1, 1, 255, 255, 255, 255));
        // These matrices apply from left to right: scale, turn, then move. With the move first,
        // the 40 units would be doubled and turned as well.
        var transform = Matrix3x2.CreateScale(2f) * Matrix3x2.CreateRotation(MathF.PI / 2f) * Matrix3x2.CreateTranslation(40, 0);

        _renderer.BeginFrame(ColorF.FromRgb(0x000000));
        _renderer.Draw(Textured(texture, transform, 10, 5, ColorF.White));
        _renderer.EndFrame();

        // A 10 x 5 quad, doubled and turned a quarter clockwise about (0,0), then moved right: x 30..40, y 0..20.
        AssertColor(SKColors.White, _renderer.GetPixel(70, 30));
        // In raster pixels the quad covers x 60 to 80 and y 0 to 40; this sample is just right of
        // it and the next just below.
        AssertColor(SKColors.Black, _renderer.GetPixel(84, 30));
        AssertColor(SKColors.Black, _renderer.GetPixel(70, 44));
    }

    [Fact]
    public void The_button_flash_lights_a_band_across_the_image()
    {
        // Mid-dark grey leaves room to see the flash brighten the centre above 200, while a pixel
        // away from the band must keep its 64.
        var texture = _renderer.CreateTexture(4, 4, Solid(4, 4, 64, 64, 64, 255));
        var flash = ButtonFlashMaterial.Create(ColorF.White, new ColorF(1, 1, 1, 0), 90f, 0.1f, 3.3f, 3f);

        _renderer.BeginFrame(ColorF.FromRgb(0x000000));
        var quad = Textured(texture, Matrix3x2.Identity, 50, 50, ColorF.White);
        // The quad is a struct, so the material must be set on this local before Draw receives it.
        quad.Material = flash;
        _renderer.Draw(quad);
        _renderer.EndFrame();

        Assert.True(_renderer.GetPixel(50, 50).Red > 200);
        AssertColor(new SKColor(64, 64, 64), _renderer.GetPixel(10, 50));
    }

    [Fact]
    public void The_button_flash_rests_between_sweeps()
    {
        // A period of 3.3 seconds with 3 of rest leaves a 0.3 second sweep. At 0.15 it is half
        // done, at 1.0 it rests and the progress is negative, and 3.45 is 0.15 into the next
        // period. The final 3 is the number of decimals compared.
        Assert.Equal(0.5f, ButtonFlashMaterial.Progress(0.15, 3.3f, 3f), 3);
        Assert.True(ButtonFlashMaterial.Progress(1.0, 3.3f, 3f) < 0f);
        Assert.Equal(0.5f, ButtonFlashMaterial.Progress(3.3 + 0.15, 3.3f, 3f), 3);
    }

    [Fact]
    public void Saves_the_frame_as_png()
    {
        // The folder is new and not created here, so SavePng has to make it.
        var path = Path.Combine(Path.GetTempPath(), $"pb-render-{Guid.NewGuid():N}", "frame.png");
        _renderer.BeginFrame(ColorF.FromRgb(0x336699));
        _renderer.EndFrame();

        _renderer.SavePng(path);

        using var bitmap = SKBitmap.Decode(path);
        Assert.Equal(100, bitmap.Width);
        AssertColor(new SKColor(0x33, 0x66, 0x99), bitmap.GetPixel(3, 3));
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    /// <summary>
    /// Leaves Texture unset, so the quad is drawn as plain colour.
    /// </summary>
    private static Quad Rect(float x, float y, float w, float h, ColorF color, BlendMode blend = BlendMode.Normal) => new()
    {
        Transform = Matrix3x2.CreateTranslation(x, y),
        Width = w,
        Height = h,
        Tint = color,
        Uv = RectangleF.Unit,
        Blend = blend,
    };

    private static Quad Textured(TextureId texture, Matrix3x2 transform, float w, float h, ColorF tint) => new()
    {
        Texture = texture,
        Transform = transform,
        Width = w,
        Height = h,
        Tint = tint,
        Uv = RectangleF.Unit,
    };

    /// <summary>
    /// Fills a buffer of w x h pixels with one colour, four bytes each in the order red, green,
    /// blue, alpha.
    /// </summary>
    private static byte[] Solid(int w, int h, byte r, byte g, byte b, byte a)
    {
        var bytes = new byte[w * h * 4];
        for (var i = 0; i < bytes.Length; i += 4)
            (bytes[i], bytes[i + 1], bytes[i + 2], bytes[i + 3]) = (r, g, b, a);
        return bytes;
    }

    private static void AssertColor(SKColor expected, SKColor actual)
    {
        // Halves such as 127.5 may round either way, and stacked blends add to that.
        const int Tolerance = 2;
        Assert.True(
            Math.Abs(expected.Red - actual.Red) <= Tolerance && Math.Abs(expected.Green - actual.Green) <= Tolerance
                && Math.Abs(expected.Blue - actual.Blue) <= Tolerance && Math.Abs(expected.Alpha - actual.Alpha) <= Tolerance,
            $"expected {expected}, got {actual}");
    }
}
