/*
 * Checks how an art library turns a registered painter or a PNG in the assets into a sprite, and
 * how it caches the result. xUnit builds the class anew for each test, so each starts with an
 * empty cache, one painter for "red" and a paint count of zero. Tests ask for sprites with a
 * renderer that fixes the pixel scale, then tell a repaint from a cache hit by the paint count,
 * the texture region or the cached totals. Real pixels are read back only where a Skia renderer is
 * used.
 */
using System.Numerics;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Rendering;
using PuzzleBox.Toolkit.Tests.Support;
using SkiaSharp;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Art;

[Collection(LogListening.Name)]
public sealed class ArtLibraryTests : IDisposable
{
    private readonly ArtRegistry _registry = new();
    private readonly MemoryResources _resources = new();
    private readonly ArtLibrary _library;
    /// <summary>
    /// Goes up only when the painter of "red" runs, so a request served from the cache leaves it
    /// unchanged.
    /// </summary>
    private int _paints;

    public ArtLibraryTests()
    {
        _library = new ArtLibrary(_registry, _resources);
        _registry.Add("Pkg", "red", 20, 10, (canvas, ctx) =>
        {
            _paints++;
            using var paint = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(0, 0, ctx.Width, ctx.Height, paint);
        });
    }

    public void Dispose() => _library.Dispose();

    [Fact]
    public void Paints_once_per_size_and_scale_and_hits_the_cache_after()
    {
        var renderer = new NullRenderer(pixelScale: 2f);

        var a = _library.Get(renderer, "Pkg", "red", 20, 10);
        // At scale 2, 20.2 units are 40.4 pixels, which share the 40-pixel picture painted for 20
        // units. The sprite still has to report the 20.2 units asked for, or the node would be
        // drawn at the wrong size.
        var b = _library.Get(renderer, "Pkg", "red", 20.2f, 10);
        var c = _library.Get(renderer, "Pkg", "red", 40, 10);

        Assert.Equal((a!.Value.Texture, a.Value.Uv), (b!.Value.Texture, b.Value.Uv));
        Assert.Equal(20.2f, b.Value.Width);
        Assert.NotEqual(a.Value.Uv, c!.Value.Uv);
        // One paint for the 40-pixel width shared by the first two requests, one for the 80-pixel
        // width of the third.
        Assert.Equal(2, _paints);
        Assert.Equal((40, 20), SpritePixels.Size(renderer, a.Value));
    }

    [Fact]
    public void The_painter_draws_in_design_units_on_a_canvas_at_the_pixel_scale()
    {
        using var renderer = new SkiaRenderer(pixelScale: 3f, canvasWidth: 10, canvasHeight: 10);
        ArtPaintContext? seen = null;
        _registry.AddPattern("Pkg", "box{n:int}", 8, 8, (canvas, ctx) =>
        {
            seen = ctx;
            using var paint = new SKPaint { Color = SKColors.Lime };
            canvas.DrawRect(0, 0, ctx.Width / 2, ctx.Height, paint);
        });

        // "box7" is found through the pattern, which captures n = 7. It is asked for at 16 x 8
        // rather than its registered 8 x 8, so the context must carry the asked size.
        var sprite = _library.Get(renderer, "Pkg", "box7", 16, 8)!.Value;

        Assert.Equal((16f, 8f, 3f, 7, 1f), (seen!.Width, seen.Height, seen.PixelScale, seen.CaptureInt("n"), seen.Scale));
        using var bitmap = SpritePixels.Of(renderer, sprite);
        Assert.Equal((48, 24), (bitmap.Width, bitmap.Height));
        // 16 x 8 units at scale 3 make 48 x 24 pixels, and the painter fills the left half, up to
        // pixel 24. Pixel 20 is therefore painted and pixel 30 stays transparent.
        Assert.Equal(SKColors.Lime, bitmap.GetPixel(20, 12));
        Assert.Equal(0, bitmap.GetPixel(30, 12).Alpha);
    }

    [Fact]
    public void A_png_in_the_assets_replaces_the_painted_item()
    {
        // The PNG is only 4 x 4, yet pixel (10, 5) below is blue, so it is scaled up to the asked
        // box. The natural size still comes from the registration, 20 x 10, so layouts don't move
        // when a PNG replaces a painter.
        _resources.Add("ui/Pkg/red.png", BluePng(4, 4));
        using var renderer = new SkiaRenderer(pixelScale: 1f, canvasWidth: 10, canvasHeight: 10);

        var sprite = _library.Get(renderer, "Pkg", "red", 20, 10)!.Value;

        Assert.Equal(0, _paints);
        using var bitmap = SpritePixels.Of(renderer, sprite);
        Assert.Equal(SKColors.Blue, bitmap.GetPixel(10, 5));
        Assert.Equal(new Vector2(20, 10), _library.NaturalSize("Pkg", "red"));
    }

    [Fact]
    public void A_png_without_a_painter_is_an_item_of_its_own_size()
    {
        _resources.Add("ui/Pkg/photo.png", BluePng(30, 12));

        Assert.Equal(new Vector2(30, 12), _library.NaturalSize("Pkg", "photo"));
        // A size of 0 x 0 must still give a picture here, not be taken for a missing item.
        Assert.NotNull(_library.Get(new NullRenderer(), "Pkg", "photo", 0, 0));
    }

    [Fact]
    public void A_missing_item_drawn_is_null_and_logged_once_while_asking_its_size_stays_quiet()
    {
        var warnings = new List<string>();
        LogListener listener = (type, message, _) =>
        {
            if (type == LogType.Warning && message.Contains("ui://Pkg/", StringComparison.Ordinal))
                warnings.Add(message);
        };
        Log.AddListener(listener);
        try
        {
            // The second request for the same missing item must not warn again. The two size
            // questions after it must not warn at all, since "frame_9" would otherwise add a
            // warning of its own.
            Assert.Null(_library.Get(new NullRenderer(), "Pkg", "none", 10, 10));
            Assert.Null(_library.Get(new NullRenderer(), "Pkg", "none", 10, 10));
            Assert.Null(_library.NaturalSize("Pkg", "none"));
            Assert.Null(_library.NaturalSize("Pkg", "frame_9"));
        }
        finally
        {
            // The log is shared by the whole process, so a listener left behind would go on
            // hearing later tests.
            Log.RemoveListener(listener);
        }

        Assert.Single(warnings);
    }

    [Fact]
    public void A_painter_that_throws_gives_null_without_breaking_the_library()
    {
        // The exception must stay inside the library: the caller gets null, and "red" can still be
        // painted afterwards.
        _registry.Add("Pkg", "bad", 5, 5, (_, _) => throw new InvalidOperationException("broken brush"));

        Assert.Null(_library.Get(new NullRenderer(), "Pkg", "bad", 5, 5));
        Assert.NotNull(_library.Get(new NullRenderer(), "Pkg", "red", 5, 5));
    }

    [Fact]
    public void A_new_pixel_scale_frees_the_pictures_of_the_old_one()
    {
        var renderer = new NullRenderer(pixelScale: 1f);
        _library.Get(renderer, "Pkg", "red", 20, 10);
        _library.Get(renderer, "Pkg", "red", 30, 10);

        // The two pictures painted at scale 1 are useless at scale 2. After the next request only
        // the new one is left, 40 x 20 pixels of 4 bytes, which is 3200 bytes.
        renderer.PixelScale = 2f;
        _library.Get(renderer, "Pkg", "red", 20, 10);

        Assert.Equal(1, _library.CachedPictures);
        Assert.Equal(40 * 20 * 4, _library.CachedBytes);
    }

    [Fact]
    public void Least_recently_used_pictures_go_when_the_byte_budget_is_full()
    {
        // At 4 bytes a pixel the widths 10 and 11 take 400 and 440 bytes, which fit in 1000.
        // Asking for 10 again makes 11 the least recently used, so adding the 480 bytes of width
        // 12 drops 11 and leaves 880.
        using var library = new ArtLibrary(_registry, _resources, byteBudget: 1000);
        var renderer = new NullRenderer();
        library.Get(renderer, "Pkg", "red", 10, 10);
        library.Get(renderer, "Pkg", "red", 11, 10);
        library.Get(renderer, "Pkg", "red", 10, 10);

        library.Get(renderer, "Pkg", "red", 12, 10);
        Assert.Equal(2, library.CachedPictures);
        Assert.Equal((10 + 12) * 10 * 4, library.CachedBytes);
        _paints = 0;
        library.Get(renderer, "Pkg", "red", 10, 10);
        library.Get(renderer, "Pkg", "red", 11, 10);

        // Width 10 was kept and costs no paint; width 11 was sent away and is painted again.
        Assert.Equal(1, _paints);
    }

    [Fact]
    public void Cache_hits_allocate_nothing()
    {
        var renderer = new NullRenderer();
        // Paints the picture before measuring, so the loop sees only hits. The counter covers this
        // thread alone, so allocations on other threads can't disturb the exact comparison.
        _library.Get(renderer, "Pkg", "red", 20, 10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            _library.Get(renderer, "Pkg", "red", 20, 10);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static byte[] BluePng(int w, int h)
    {
        using var bitmap = new SKBitmap(w, h);
        bitmap.Erase(SKColors.Blue);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
