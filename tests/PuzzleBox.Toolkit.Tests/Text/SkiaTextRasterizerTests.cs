/*
 * Tests SkiaTextRasterizer against two renderers. NullRenderer supplies counts of textures and
 * region writes for the tests about sizes, atlas bytes and reuse, while SkiaRenderer lets
 * SpritePixels read back what was drawn. The pixel tests go through Pixels, which rasterises and
 * copies the colours out, and the alignment test then reduces them with InkBounds. xUnit builds a
 * new instance for each test case, so the layout and byte counts start fresh.
 */
using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Rendering;
using PuzzleBox.Toolkit.Tests.Support;
using PuzzleBox.Toolkit.Text;
using SkiaSharp;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Text;

public sealed class SkiaTextRasterizerTests : IDisposable
{
    private readonly SkiaTextRasterizer _text = new();
    private readonly SkiaRenderer _renderer = new(pixelScale: 2f, canvasWidth: 64, canvasHeight: 64);

    public void Dispose()
    {
        _renderer.Dispose();
        _text.Dispose();
    }

    [Fact]
    public void Rasterises_at_the_pixel_scale_covering_the_box()
    {
        var renderer = new NullRenderer(pixelScale: 2f);

        using var texture = _text.Rasterize(renderer, "Hello", TextFixture.Style(), 100.3f, 30f);

        // 100.3 × 2 is 200.6, which must become 201 whole pixels for the box to be covered, while
        // the sprite keeps its unrounded width of 100.3.
        Assert.Equal((201, 60), SpritePixels.Size(renderer, texture.Sprite));
        Assert.Equal(100.3f, texture.Sprite.Width);
        Assert.Equal(2f, texture.PixelScale);
        Assert.True(texture.Sprite.Uv.Width <= 1f);
    }

    [Fact]
    public void An_empty_text_or_box_makes_no_texture_and_disposing_gives_the_slot_back()
    {
        var renderer = new NullRenderer();
        // Taken before any rasterising, so the same atlas object shows the bytes rising and
        // falling through the test.
        var atlas = _text.Atlases.For(renderer);

        using (var empty = _text.Rasterize(renderer, "", TextFixture.Style(), 50, 20))
            Assert.True(empty.Sprite.Texture.IsNone);
        Assert.Equal(0, atlas.BytesHeld);
        var texture = _text.Rasterize(renderer, "x", TextFixture.Style(), 50, 20);
        // Four bytes for each pixel of a 50 by 20 box: 4000.
        Assert.Equal(50 * 20 * 4, atlas.BytesHeld);
        texture.Dispose();
        // The second Dispose is deliberate: a slot given back twice must still leave the count at
        // exactly 0.
        texture.Dispose();

        Assert.Equal(0, atlas.BytesHeld);
    }

    [Fact]
    public void A_text_of_the_same_size_is_written_over_in_place_and_one_measured_is_not_laid_out_again()
    {
        var renderer = new NullRenderer();
        var style = TextFixture.Style();
        // Makes the first layout. Rasterising "12" below must pick it up again, so only "12", "34"
        // and "3456" are laid out, which gives the 3 expected at the end.
        _text.Measure("12", style, 0f);
        var first = _text.Rasterize(renderer, "12", style, 40, 20);
        var created = renderer.TexturesCreated;
        var writes = renderer.RegionsUpdated;

        // Same box size, so the same object comes back with new pixels. The wider text cannot fit
        // that slot, yet it must stay in the same texture.
        var second = _text.Rasterize(renderer, "34", style, 40, 20, reuse: first);
        var wider = _text.Rasterize(renderer, "3456", style, 80, 20, reuse: second);

        Assert.Same(first, second);
        Assert.Equal(first.Sprite.Texture, wider.Sprite.Texture);
        Assert.Equal(created, renderer.TexturesCreated);
        // One region write for "34" and one for "3456".
        Assert.Equal(writes + 2, renderer.RegionsUpdated);
        Assert.Equal(3, _text.LayoutsMade);
        // Only the 80 by 20 slot is still held, 6400 bytes. The 40 by 20 slot must have been given
        // back when its texture was passed as reuse, so disposing wider is enough.
        Assert.Equal(80 * 20 * 4, _text.Atlases.For(renderer).BytesHeld);
        wider.Dispose();
    }

    [Theory]
    [InlineData("plain", false, false, true)]
    [InlineData("[color=#FF0000]red[/color] and plain", false, false, false)]
    [InlineData("outlined", true, false, false)]
    [InlineData("shadowed", false, true, false)]
    public void Only_a_text_of_one_colour_asked_to_take_its_colour_from_the_tint(string markup, bool outline, bool shadow, bool tinted)
    {
        var style = TextFixture.Style() with
        {
            OutlineColor = outline ? ColorF.White : default,
            OutlineSize = outline ? 2f : 0f,
            ShadowColor = shadow ? ColorF.White : default,
            ShadowOffset = shadow ? new Vector2(2, 2) : default,
        };

        // Tinting is a request, and the rasteriser declines it when markup, an outline or a shadow
        // brings a colour of its own. The second call leaves the request out and so must never be
        // tinted.
        using var texture = _text.Rasterize(_renderer, markup, style, 0f, 0f, colourByTint: true);
        using var own = _text.Rasterize(_renderer, markup, style, 0f, 0f);

        Assert.Equal(tinted, texture.Tinted);
        Assert.False(own.Tinted);
        if (tinted)
        {
            using var pixels = SpritePixels.Of(_renderer, texture.Sprite);
            // SKBitmap.Pixels returns unpremultiplied colours, so half-covered edge pixels must be
            // pure white too. Fully transparent pixels carry no usable colour and are skipped.
            Assert.All(pixels.Pixels.Where(p => p.Alpha > 0), p => Assert.Equal((255, 255, 255), (p.Red, p.Green, p.Blue)));
        }
    }

    [Fact]
    public void A_box_without_size_takes_the_measured_size()
    {
        // The outline is part of the style in both calls, so measuring and rasterising have to
        // allow the same room for it.
        var style = TextFixture.Style() with { OutlineColor = ColorF.White, OutlineSize = 2f };
        var measured = _text.Measure("Measure me", style, 0f);

        using var texture = _text.Rasterize(new NullRenderer(), "Measure me", style, 0f, 0f);

        Assert.Equal(measured, new Vector2(texture.Sprite.Width, texture.Sprite.Height));
        Assert.True(measured.X > 80f && measured.Y > 20f);
    }

    [Fact]
    public void Wrapped_measure_is_no_wider_than_the_width()
    {
        var style = TextFixture.Style(wrap: true);

        var one = _text.Measure("alpha beta gamma delta", style with { Wrap = false }, 0f);
        var wrapped = _text.Measure("alpha beta gamma delta", style, 80f);

        Assert.True(wrapped.X <= 80f);
        // More than twice the height of one line means the text took at least three lines at width
        // 80.
        Assert.True(wrapped.Y > one.Y * 2f);
    }

    [Fact]
    public void Fill_colour_markup_and_outline_each_reach_the_pixels()
    {
        var style = new TextStyle(40f, ColorF.White, Bold: true, OutlineColor: new ColorF(0, 0, 1), OutlineSize: 3f);

        // One H takes its red from the markup and the other falls back to the style's white, so a
        // single drawing shows both fills and the blue outline.
        var pixels = Pixels("[color=#FF0000]H[/color]H", style, 64, 48);

        // Low green separates red from white, as low red separates blue from white below. The
        // limits of 240 and 20 leave room for blended edges.
        Assert.Contains(pixels, p => p.Red > 240 && p.Green < 20 && p.Alpha > 240);
        Assert.Contains(pixels, p => p.Red > 240 && p.Green > 240 && p.Blue > 240);
        Assert.Contains(pixels, p => p.Blue > 240 && p.Red < 20 && p.Alpha > 240);
    }

    [Fact]
    public void The_shadow_is_drawn_offset_behind_the_text()
    {
        var style = new TextStyle(30f, ColorF.White, ShadowColor: new ColorF(0, 1, 0), ShadowOffset: new Vector2(3, 3));

        var pixels = Pixels("I", style, 40, 40);

        // The text is white, so a strong green pixel without red can only come from the shadow
        // showing beyond the letter.
        Assert.Contains(pixels, p => p.Green > 240 && p.Red < 20 && p.Alpha > 240);
    }

    [Theory]
    [InlineData(TextAlign.Left, TextVerticalAlign.Top, 0f, 0f)]
    [InlineData(TextAlign.Center, TextVerticalAlign.Middle, 0.5f, 0.5f)]
    [InlineData(TextAlign.Right, TextVerticalAlign.Bottom, 1f, 1f)]
    public void Aligns_the_ink_inside_the_box(TextAlign align, TextVerticalAlign vertical, float fx, float fy)
    {
        var style = new TextStyle(16f, ColorF.White, Align: align, VerticalAlign: vertical);
        const int W = 120, H = 60;

        // The renderer draws two pixels per unit, so a bitmap row is W × 2 = 240 pixels long.
        // InkBounds needs that exact row length to recover x and y.
        var ink = InkBounds(Pixels("ab", style, W, H), W * 2);

        // The first division finds the middle of the two edges, the second turns pixels back into
        // layout units.
        var centreX = (ink.Left + ink.Right) / 2f / 2f;
        var centreY = (ink.Top + ink.Bottom) / 2f / 2f;
        // A window 20 units wide slides with the alignment: 0 to 20 for left, 50 to 70 for centre
        // and 100 to 120 for right. The vertical check does the same within 60 units.
        Assert.InRange(centreX, fx * (W - 20), (fx * (W - 20)) + 20);
        Assert.InRange(centreY, fy * (H - 20), (fy * (H - 20)) + 20);
    }

    /// <summary>
    /// The colours are copied into an array, so they remain usable after the texture and bitmap are
    /// disposed on return.
    /// </summary>
    private SKColor[] Pixels(string markup, in TextStyle style, float width, float height)
    {
        using var texture = _text.Rasterize(_renderer, markup, style, width, height);
        using var bitmap = SpritePixels.Of(_renderer, texture.Sprite);
        return bitmap.Pixels;
    }

    /// <summary>
    /// Finds the box around pixels at least half opaque, which leaves faint edges out. Right and
    /// bottom are the last inked pixel, not one past it. Without any ink, left and top stay at
    /// int.MaxValue and right and bottom at -1.
    /// </summary>
    private static SKRectI InkBounds(SKColor[] pixels, int width)
    {
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i].Alpha < 128)
                continue;
            // Pixels run row by row: with a width of 240, index 500 is x 20, y 2.
            int x = i % width, y = i / width;
            left = Math.Min(left, x);
            right = Math.Max(right, x);
            top = Math.Min(top, y);
            bottom = Math.Max(bottom, y);
        }

        return new SKRectI(left, top, right, bottom);
    }
}
