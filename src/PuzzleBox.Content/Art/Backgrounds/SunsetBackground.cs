/*
 * Paints a sunset from back to front on a canvas 720 units wide and of variable height. Draw lays
 * down the sky, the sun with its glow, four cloud streaks and two rows of dunes. The sun and dunes
 * are placed from the bottom edge so that they keep their overlap at any height. Streak builds
 * each cloud from one band and two circles.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Content.Art.Palette;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Backgrounds;

/// <summary>Theme 2: a warm peach sunset, a low glowing sun, long soft cloud streaks and rosy dunes.</summary>
public static class SunsetBackground
{
    public static void Draw(SKCanvas canvas, float height)
    {
        var p = ThemePalettes.Sunset;
        const float W = BackgroundArt.Width;
        Scenery.Sky(canvas, W, height, p.Sky);
        // The disc's radius is 140, so it ends 110 units above the bottom, lower than the far
        // dunes' line at 170; the dunes are drawn later and hide its foot.
        var sun = new SKPoint(380f, height - 250f);
        Paint.Glow(canvas, sun, 340f, p.Glow.Alpha(0.9f));
        using (var disc = Fill.Vertical(sun.Y - 140f, sun.Y + 140f, PaintColors.Hex(0xFFF7DC), PaintColors.Hex(0xFFC874), PaintColors.Hex(0xFFA066)))
            canvas.DrawCircle(sun, 140f, disc);

        Streak(canvas, new SKPoint(120f, 200f), 380f, p.Accent, 0.6f);
        Streak(canvas, new SKPoint(610f, 330f), 300f, p.Accent, 0.5f);
        Streak(canvas, new SKPoint(160f, height * 0.5f), 240f, p.Accent, 0.35f);
        Streak(canvas, new SKPoint(520f, height - 330f), 320f, p.Accent, 0.6f);
        Scenery.Hills(canvas, W, height, height - 170f, 40f, 1.3f, p.FarGround, p.FarGround.Darker(0.05f));
        Scenery.Hills(canvas, W, height, height - 90f, 30f, 3.4f, p.NearGround, p.NearGround.Darker(0.1f));
    }

    /// <summary>A long sunset cloud: a wide band with two puffs riding on it.</summary>
    private static void Streak(SKCanvas canvas, SKPoint center, float length, SKColor color, float opacity)
    {
        // The band may run past the canvas: a length of 380 centred on x 120 spans -70 to 310.
        var band = new SKRect(center.X - (length / 2f), center.Y, center.X + (length / 2f), center.Y + 34f);
        using var path = Shapes.Capsule(band);
        path.AddCircle(center.X - (length * 0.16f), center.Y + 6f, 28f);
        path.AddCircle(center.X + (length * 0.06f), center.Y + 12f, 20f);
        // Merging the three contours into one silhouette lets a single fill lay the translucent
        // colour once. Painted separately, the overlaps would come out denser. A null from
        // Simplify falls back to a copy of the path.
        using var shape = path.Simplify() ?? new SKPath(path);
        // The gradient starts at the top of the larger puff (6 - 28 = -22) and ends at the band's
        // lower edge.
        using var paint = Fill.Vertical(center.Y - 22f, band.Bottom, color.Alpha(opacity), color.Alpha(opacity * 0.55f));
        canvas.DrawPath(shape, paint);
    }
}
