/*
 * Paints a daytime scene from back to front on a canvas 720 units wide and of variable height:
 * sky, sun haze, four clouds, then two rows of hills over them. Colours come from
 * ThemePalettes.Sky, except for the clouds' shared underside colour.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Content.Art.Palette;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Backgrounds;

/// <summary>Theme 1: a clear sky-blue day, a warm sun haze, big soft clouds and pale hills far below.</summary>
public static class SkyBackground
{
    private static readonly SKColor Underside = PaintColors.Hex(0xD4ECFF);

    public static void Draw(SKCanvas canvas, float height)
    {
        var p = ThemePalettes.Sky;
        const float W = BackgroundArt.Width;
        Scenery.Sky(canvas, W, height, p.Sky);
        Paint.Glow(canvas, new SKPoint(610f, 120f), 340f, p.Glow.Alpha(0.75f));
        Scenery.Cloud(canvas, new SKPoint(150f, 220f), 190f, p.Accent, Underside);
        Scenery.Cloud(canvas, new SKPoint(600f, 430f), 140f, p.Accent, Underside, 0.9f);
        // The two lower clouds are placed by a share of the height, so they spread out on tall
        // screens: this one is at y 717 for height 1280 and at 896 for 1600. The upper two stay at
        // fixed distances from the top.
        Scenery.Cloud(canvas, new SKPoint(90f, height * 0.56f), 110f, p.Accent, Underside, 0.6f);
        Scenery.Cloud(canvas, new SKPoint(640f, height * 0.72f), 120f, p.Accent, Underside, 0.55f);
        Scenery.Hills(canvas, W, height, height - 150f, 34f, 0.4f, p.FarGround, p.FarGround.Lighter(0.2f));
        Scenery.Hills(canvas, W, height, height - 80f, 26f, 2.1f, p.NearGround, p.NearGround.Darker(0.08f));
    }
}
