/*
 * Fills the whole requested area instead of fitting a fixed box into it. Draw scales by width
 * alone, so the design is always 720 units wide, and turns the requested height into design units,
 * h, which it passes to Rays, Toys and Clouds to place things on taller or shorter screens. The
 * layers go from back to front: burst, rays, glow, toys, clouds.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Splash;

/// <summary>
/// The splash screen behind the title: a bright blue-to-violet burst with soft rays from where the title
/// sits, toy blocks and dice drifting at the edges, and a bank of clouds along the bottom.
/// </summary>
public static class SplashBackgroundArt
{
    public const float Width = 720f;
    public const float Height = 1280f;

    /// <summary>Where the rays meet, in the natural box: the title's centre in the splash design.</summary>
    public static readonly SKPoint Focus = new(360f, 470f);

    public static void Draw(SKCanvas canvas, float width, float height)
    {
        // Width must be above zero, since the height is divided by this scale. At 1080 by 2400 the
        // scale is 1.5, h is 1600 and the focus moves down to 470 * 1600 / 1280 = 587.5.
        var scale = width / Width;
        canvas.Save();
        canvas.Scale(scale);
        var h = height / scale;
        var focus = new SKPoint(Focus.X, Focus.Y * h / Height);

        using (var burst = Fill.Radial(focus, h * 0.85f,
            [PaintColors.Hex(0x8DE6FF), PaintColors.Hex(0x49A6FF), PaintColors.Hex(0x5B5BE8), PaintColors.Hex(0x6A3FC8)],
            [0f, 0.3f, 0.65f, 1f]))
            canvas.DrawRect(0f, 0f, Width, h, burst);

        Rays(canvas, focus, h);
        Paint.Glow(canvas, focus, 360f, SKColors.White.Alpha(0.45f));
        Toys(canvas, h);
        Clouds(canvas, h);
        canvas.Restore();
    }

    private static void Rays(SKCanvas canvas, SKPoint focus, float h)
    {
        const int Count = 14;
        using var rays = new SKPath();
        // Longer than the screen is high, so the outer ends of the rays fall outside the picture:
        // at h = 1280 the reach is 1536, while the farthest corner is about 886 from the focus.
        var reach = h * 1.2f;
        for (var i = 0; i < Count; i++)
        {
            var a0 = i * MathF.PI * 2f / Count;
            // Each ray fills half of its step, about 12.9 of 25.7 degrees, so rays and gaps are
            // equally wide.
            var a1 = a0 + (MathF.PI / Count);
            rays.MoveTo(focus);
            rays.LineTo(focus.X + (reach * MathF.Cos(a0)), focus.Y + (reach * MathF.Sin(a0)));
            rays.LineTo(focus.X + (reach * MathF.Cos(a1)), focus.Y + (reach * MathF.Sin(a1)));
            rays.Close();
        }

        using var paint = Fill.Radial(focus, reach * 0.7f, [SKColors.White.Alpha(0.14f), SKColors.White.Alpha(0.02f)]);
        canvas.DrawPath(rays, paint);
    }

    private static void Toys(SKCanvas canvas, float h)
    {
        // The toys are composited as one layer at 85%, so the fade applies to the finished toys
        // and not to each overlapping stroke. The sparkles come after the Restore and keep full
        // strength.
        using var layer = new SKPaint { Color = SKColors.White.Alpha(0.85f) };
        canvas.SaveLayer(layer);
        Toy.Block(canvas, new SKRect(40f, 120f, 110f, 190f), PaintColors.Hex(0xFFD23F), -14f);
        Toy.Block(canvas, new SKRect(600f, 190f, 660f, 250f), PaintColors.Hex(0xFF5D73), 10f);
        Toy.Die(canvas, new SKPoint(620f, h * 0.62f), 74f, 18f, 4, SKColors.White, PaintColors.Hex(0x9B72FF));
        Toy.Die(canvas, new SKPoint(96f, h * 0.7f), 64f, -20f, 2, SKColors.White, PaintColors.Hex(0x2EC4F1));
        // The position follows h but the side stays 50: at h = 1280 the block spans about 998 to
        // 1048.
        Toy.Block(canvas, new SKRect(520f, h * 0.78f, 570f, (h * 0.78f) + 50f), PaintColors.Hex(0x3DDC84), -8f);
        Toy.Block(canvas, new SKRect(250f, h * 0.8f, 296f, (h * 0.8f) + 46f), PaintColors.Hex(0xFF9F1C), 16f);
        canvas.Restore();
        Depth.Sparkle(canvas, new SKPoint(160f, 300f), 14f, SKColors.White);
        Depth.Sparkle(canvas, new SKPoint(560f, 110f), 10f, SKColors.White);
        Depth.Sparkle(canvas, new SKPoint(650f, h * 0.5f), 12f, SKColors.White);
        Depth.Sparkle(canvas, new SKPoint(70f, h * 0.5f), 9f, SKColors.White);
    }

    private static void Clouds(SKCanvas canvas, float h)
    {
        var underside = PaintColors.Hex(0xDCD6FF);
        Scenery.Cloud(canvas, new SKPoint(-20f, h - 170f), 170f, SKColors.White, underside, 0.7f);
        Scenery.Cloud(canvas, new SKPoint(740f, h - 160f), 180f, SKColors.White, underside, 0.7f);
        // The bank runs 10 units past the left, right and bottom edges, so no background shows
        // through there. The clouds drawn after it cover its straight upper edge in places.
        using (var bank = Fill.Vertical(h - 70f, h, SKColors.White, underside))
            canvas.DrawRect(-10f, h - 70f, Width + 20f, 80f, bank);
        Scenery.Cloud(canvas, new SKPoint(120f, h - 110f), 200f, SKColors.White, underside, 0.95f);
        Scenery.Cloud(canvas, new SKPoint(600f, h - 90f), 220f, SKColors.White, underside, 0.95f);
        Scenery.Cloud(canvas, new SKPoint(360f, h - 40f), 240f, SKColors.White, underside);
    }
}
