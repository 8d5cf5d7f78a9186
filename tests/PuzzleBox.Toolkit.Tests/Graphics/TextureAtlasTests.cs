/*
 * Checks how the atlas packs pictures into shared pages, reuses freed slots and releases its
 * textures, and that a picture drawn from a page looks the same as from its own texture. The
 * packing tests add many slots to an atlas over a NullRenderer, then compare every pair with
 * Overlap and look at the page count and bytes held. The drawing test uses two Skia renderers, one
 * for each way, and compares their snapshots. Pixels and Gradient supply image data of four bytes
 * a pixel.
 */
using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Graphics;
using PuzzleBox.Toolkit.Rendering;
using SkiaSharp;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Graphics;

public sealed class TextureAtlasTests
{
    [Fact]
    public void Pictures_share_a_page_without_overlapping_and_a_freed_slot_is_reused()
    {
        var renderer = new NullRenderer();
        var atlas = new TextureAtlas(renderer, pageSize: 256);
        // Widths run from 20 to 26 and heights from 12 to 16, so one 27 by 17 buffer is longer
        // than any slot needs; Add has to accept the surplus.
        var slots = Enumerable.Range(0, 40).Select(i => atlas.Add(20 + (i % 7), 12 + (i % 5), Pixels(27, 17))).ToList();

        Assert.Equal(1, atlas.PageCount);
        Assert.Single(slots.Select(s => s.Texture).Distinct());
        for (var i = 0; i < slots.Count; i++)
        {
            for (var k = i + 1; k < slots.Count; k++)
                Assert.False(Overlap(slots[i], slots[k]), $"slots {i} and {k} overlap");
        }

        atlas.Remove(slots[3]);
        // A picture of exactly the freed size must land in the hole it left, not in new space.
        var again = atlas.Add(slots[3].Width, slots[3].Height, Pixels(slots[3].Width, slots[3].Height));
        Assert.Equal((slots[3].X, slots[3].Y), (again.X, again.Y));
        Assert.Equal(0, renderer.Errors);
    }

    [Fact]
    public void A_full_page_opens_another_and_a_large_picture_gets_a_texture_of_its_own()
    {
        var renderer = new NullRenderer();
        var atlas = new TextureAtlas(renderer, pageSize: 128);

        // Only two of these fit across 128 and four down, at most eight to a page, so twenty need
        // at least three pages.
        var slots = Enumerable.Range(0, 20).Select(_ => atlas.Add(60, 30, Pixels(60, 30))).ToList();
        // One pixel over the limit on one side is enough to leave the shared pages, however small
        // the other side is.
        var large = atlas.Add(TextureAtlas.MaxSlotSide + 1, 4, Pixels(TextureAtlas.MaxSlotSide + 1, 4));

        Assert.True(atlas.PageCount > 1);
        Assert.True(large.IsOwnTexture);
        Assert.Equal(RectangleF.Unit, large.Uv(large.Width, large.Height));
        atlas.Remove(large);
        foreach (var s in slots)
            atlas.Remove(s);
        // Nothing may be held once the last slot is gone, so emptied pages count as released too.
        Assert.Equal(0, atlas.BytesHeld);
        // The renderer no longer knows the texture, which shows that it was destroyed and not just
        // dropped from the atlas's books.
        Assert.Null(renderer.TextureSize(large.Texture));
    }

    [Fact]
    public void Rows_of_many_heights_fill_a_page_before_it_opens_another()
    {
        var renderer = new NullRenderer();
        var atlas = new TextureAtlas(renderer, pageSize: 128);

        // Four tall rows take the page's height with one narrow slot each; shorter slots of new heights go beside them.
        var tall = Enumerable.Range(0, 4).Select(i => atlas.Add(20, 22 + (8 * i) - 10, Pixels(20, 22 + (8 * i) - 10))).ToList();
        // The tall rows are 12, 20, 28 and 36 high, 96 in all. The six new heights add 45, which
        // makes 141 and would not fit in 128 if each needed a row across the whole page.
        var shorter = Enumerable.Range(0, 6).Select(i => atlas.Add(30, 5 + i, Pixels(30, 5 + i))).ToList();

        Assert.Equal(1, atlas.PageCount);
        var all = tall.Concat(shorter).ToList();
        for (var i = 0; i < all.Count; i++)
        {
            for (var k = i + 1; k < all.Count; k++)
                Assert.False(Overlap(all[i], all[k]), $"slots {i} and {k} overlap");
        }

        foreach (var slot in all)
            atlas.Remove(slot);
        Assert.Equal(0, atlas.BytesHeld);
    }

    [Fact]
    public void Tall_pictures_of_many_heights_share_a_page_and_a_slot_freed_in_a_later_column_is_reused()
    {
        var renderer = new NullRenderer();
        var atlas = new TextureAtlas(renderer);
        // The tallest slot is 100 + 20 * 11 = 320, so a buffer for 400 rows serves them all.
        var pixels = Pixels(40, 400);

        // Twelve heights, two pictures each, a row per height, rising: rows a page wide would take 2,600 pixels of
        // a 2,048 page with almost all of its width free.
        var slots = Enumerable.Range(0, 24).Select(i => atlas.Add(40, 100 + (20 * (i / 2)), pixels)).ToList();

        Assert.Equal(1, atlas.PageCount);
        for (var i = 0; i < slots.Count; i++)
        {
            for (var k = i + 1; k < slots.Count; k++)
                Assert.False(Overlap(slots[i], slots[k]), $"slots {i} and {k} overlap");
        }

        // First throws if no slot lies beyond the first column, so this line also requires the
        // atlas to have opened a second one.
        var later = slots.First(s => s.X >= TextureAtlas.ColumnWidth);
        atlas.Remove(later);
        var again = atlas.Add(later.Width, later.Height, pixels);
        Assert.Equal((later.X, later.Y), (again.X, again.Y));
        Assert.Equal(0, renderer.Errors);
    }

    // Scaled up, shrunk and turned: a picture in a page draws what it draws from a texture of its own, to 1/255.
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2.3f, 0f)]
    [InlineData(0.4f, 0f)]
    [InlineData(0.7f, 30f)]
    public void A_picture_in_a_page_draws_as_it_does_from_a_texture_of_its_own(float scale, float degrees)
    {
        const int W = 37, H = 23;
        var picture = Gradient(W, H);
        using var own = new SkiaRenderer(pixelScale: 1f, canvasWidth: 100, canvasHeight: 100);
        using var paged = new SkiaRenderer(pixelScale: 1f, canvasWidth: 100, canvasHeight: 100);
        var atlas = new TextureAtlas(paged, pageSize: 256);
        // A grey neighbour goes in first, so that sampling past the picture's edge could pick up a
        // foreign colour.
        atlas.Add(50, 40, Pixels(50, 40, 200));
        var slot = atlas.Add(W, H, picture);
        // Vectors multiply from the left in System.Numerics, so the picture is turned, then
        // scaled, then moved; its top left corner stays at (30, 20) for any scale or angle.
        var world = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(30, 20);

        Draw(own, own.CreateTexture(W, H, picture), RectangleF.Unit, world);
        Draw(paged, slot.Texture, slot.Uv(W, H), world);

        using var a = own.Snapshot();
        using var b = paged.Snapshot();
        Assert.InRange(MaxDifference(a, b), 0, 1);
    }

    /// <summary>
    /// The quad's 37 by 23 repeats W and H of the calling test; change them together, or the
    /// picture is stretched.
    /// </summary>
    private static void Draw(SkiaRenderer renderer, TextureId texture, RectangleF uv, Matrix3x2 world)
    {
        renderer.BeginFrame(ColorF.White);
        renderer.Draw(new Quad { Texture = texture, Uv = uv, Transform = world, Width = 37, Height = 23, Tint = ColorF.White });
        renderer.EndFrame();
    }

    /// <summary>
    /// Gives the largest difference in any channel, alpha included. Both images must have the same
    /// size.
    /// </summary>
    private static int MaxDifference(SKImage a, SKImage b)
    {
        using var x = SKBitmap.FromImage(a);
        using var y = SKBitmap.FromImage(b);
        var max = 0;
        for (var j = 0; j < x.Height; j++)
        {
            for (var i = 0; i < x.Width; i++)
            {
                var p = x.GetPixel(i, j);
                var q = y.GetPixel(i, j);
                max = Math.Max(max, Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Max(Math.Abs(p.Blue - q.Blue), Math.Abs(p.Alpha - q.Alpha))));
            }
        }

        return max;
    }

    /// <summary>
    /// Each slot is grown by a pixel on every side, so neighbours need a gap of at least two. A
    /// slot ending at x = 21 clashes with one starting at 22, but not with one starting at 23.
    /// </summary>
    private static bool Overlap(AtlasSlot a, AtlasSlot b) =>
        a.X - 1 < b.X + b.Width + 1 && b.X - 1 < a.X + a.Width + 1 && a.Y - 1 < b.Y + b.Height + 1 && b.Y - 1 < a.Y + a.Height + 1;

    /// <summary>
    /// The value fills all four channels, alpha too: the default is opaque white, and 200 is a
    /// partly transparent grey.
    /// </summary>
    private static byte[] Pixels(int w, int h, byte value = 255) => Enumerable.Repeat(value, w * h * 4).ToArray();

    // Opaque colours that change across the picture, so any sampling of a neighbour or an edge shows.
    private static byte[] Gradient(int w, int h)
    {
        var pixels = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // Pixels are stored row by row, four bytes each: x = 2, y = 1 in a picture 37 wide
                // starts at byte (37 + 2) * 4 = 156.
                var i = ((y * w) + x) * 4;
                // Dividing by w - 1 makes the last column reach 255, and means that both sides
                // must be at least 2 to avoid dividing by zero.
                pixels[i] = (byte)(x * 255 / (w - 1));
                pixels[i + 1] = (byte)(y * 255 / (h - 1));
                // Blue flips between 0 and 255 from one pixel to the next, the pattern most
                // sensitive to a shift in sampling.
                pixels[i + 2] = (byte)((x + y) % 2 * 255);
                pixels[i + 3] = 255;
            }
        }

        return pixels;
    }
}
