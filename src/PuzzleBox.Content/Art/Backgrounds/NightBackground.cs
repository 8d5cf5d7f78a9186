/*
 * Paints a night scene from back to front on a canvas 720 units wide and of variable height. Draw
 * lays down the sky, the star field and a few larger sparkles, then the moon, clouds and two rows
 * of hills that cover what lies behind them. The moon keeps its distance from the top, while
 * clouds and hills keep theirs from the bottom. Colours come from ThemePalettes.Night.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Content.Art.Palette;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Backgrounds;

/// <summary>Theme 4: a deep purple night, a glowing crescent moon, a field of stars and dusky hills.</summary>
public static class NightBackground
{
    public static void Draw(SKCanvas canvas, float height)
    {
        var p = ThemePalettes.Night;
        const float W = BackgroundArt.Width;
        Scenery.Sky(canvas, W, height, p.Sky);
        Scenery.StarField(canvas, new SKRect(0f, 0f, W, height - 220f), 120, 44, p.Accent);
        ReadOnlySpan<(float X, float Y, float R)> twinkles =
        [
            (560f, 150f, 16f), (420f, 330f, 10f), (90f, 520f, 12f), (640f, 640f, 11f), (300f, 120f, 9f), (200f, 820f, 9f),
        ];
        // Twinkles above y 700 keep their distance from the top; lower ones keep their distance
        // from the bottom of a 1280-unit layout. The one at 820 sits 460 above the bottom, so at
        // height 1600 it moves to 1140.
        foreach (var (x, y, r) in twinkles)
            Depth.Sparkle(canvas, new SKPoint(x, y < 700f ? y : height - (1280f - y)), r, p.Accent);

        Moon(canvas, new SKPoint(170f, 230f), 72f, p);
        Scenery.Cloud(canvas, new SKPoint(600f, height - 360f), 130f, p.FarGround.Lighter(0.25f), p.FarGround, 0.55f);
        Scenery.Cloud(canvas, new SKPoint(120f, height - 300f), 100f, p.FarGround.Lighter(0.2f), p.FarGround, 0.45f);
        Scenery.Hills(canvas, W, height, height - 160f, 36f, 0.2f, p.FarGround, p.FarGround.Darker(0.1f));
        Scenery.Hills(canvas, W, height, height - 85f, 28f, 2.5f, p.NearGround, p.NearGround.Darker(0.15f));
    }

    private static void Moon(SKCanvas canvas, SKPoint c, float r, ThemePalette p)
    {
        Paint.Glow(canvas, c, r * 3.2f, p.Glow.Alpha(0.35f));
        using var disc = new SKPath();
        disc.AddCircle(c.X, c.Y, r);
        using var bite = new SKPath();
        // The bite is shifted right and up and reaches about 1.39 r from the moon's centre, so it
        // cuts through the edge and leaves a crescent open at the upper right.
        bite.AddCircle(c.X + (r * 0.45f), c.Y - (r * 0.3f), r * 0.85f);
        // Op returns null when it fails; the full disc is then drawn instead.
        using var crescent = disc.Op(bite, SKPathOp.Difference) ?? new SKPath(disc);
        using var fill = Fill.Linear(new SKPoint(c.X - r, c.Y - r), new SKPoint(c.X + r, c.Y + r), [p.Accent, p.Glow]);
        canvas.DrawPath(crescent, fill);
    }
}
