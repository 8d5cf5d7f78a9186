/*
 * Paints a garden scene from back to front on a canvas 720 units wide and of variable height. Draw
 * lays down sky, glow and bokeh, then the corner leaves, two rows of hills and the flowers, so the
 * order of calls decides what covers what. Leaves and glow are placed from the top and hills and
 * flowers from the bottom, so extra height opens up the middle. Colours come from
 * ThemePalettes.Garden, apart from white and the flowers' own.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Content.Art.Palette;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Backgrounds;

/// <summary>Theme 3: a fresh mint garden, leaves hanging in from the corners, bokeh light and flowery hills.</summary>
public static class GardenBackground
{
    public static void Draw(SKCanvas canvas, float height)
    {
        var p = ThemePalettes.Garden;
        const float W = BackgroundArt.Width;
        Scenery.Sky(canvas, W, height, p.Sky);
        Paint.Glow(canvas, new SKPoint(360f, 0f), 520f, p.Glow.Alpha(0.6f));
        Scenery.Bokeh(canvas, new SKRect(0f, 80f, W, height - 260f), 16, 33, p.Accent);
        Leaves(canvas, new SKPoint(-10f, -10f), 1f, p.NearGround);
        // The same sprays are drawn from a point 10 units past the right edge, with side -1
        // turning them to face left.
        Leaves(canvas, new SKPoint(W + 10f, -10f), -1f, p.NearGround);
        Scenery.Hills(canvas, W, height, height - 190f, 38f, 0.9f, p.FarGround, p.FarGround.Darker(0.04f));
        Scenery.Hills(canvas, W, height, height - 100f, 30f, 2.8f, p.NearGround, p.NearGround.Darker(0.1f));
        Flowers(canvas, height);
    }

    /// <summary>A spray of leaves growing in from a top corner; <paramref name="side"/> mirrors it for the right.</summary>
    private static void Leaves(SKCanvas canvas, SKPoint corner, float side, SKColor color)
    {
        // Angles are in degrees clockwise from the horizontal, so larger ones hang more steeply.
        // Later entries are painted over earlier ones.
        ReadOnlySpan<(float Angle, float Length, float Shade)> sprays = [(24f, 250f, 0f), (46f, 215f, 0.12f), (68f, 180f, 0.05f), (8f, 190f, 0.18f), (86f, 130f, 0.1f)];
        foreach (var (angle, length, shade) in sprays)
        {
            canvas.Save();
            canvas.Translate(corner.X, corner.Y);
            // The mirror is set before the rotation, so it applies to the rotated leaf: on the
            // right, a 24 degree leaf points 24 degrees below the leftward direction. In the other
            // order the leaves would turn the wrong way.
            canvas.Scale(side, 1f);
            canvas.RotateDegrees(angle);
            using var leaf = new SKPath();
            leaf.MoveTo(0f, 0f);
            // A quadratic curve reaches half its control point's height, so the leaf bulges 0.13
            // of its length to each side: 32.5 units for a length of 250.
            leaf.QuadTo(length * 0.5f, -length * 0.26f, length, 0f);
            leaf.QuadTo(length * 0.5f, length * 0.26f, 0f, 0f);
            leaf.Close();
            var tone = color.Darker(shade);
            using (var fill = Fill.Linear(new SKPoint(0f, 0f), new SKPoint(length, 0f), [tone, tone.Lighter(0.25f)]))
                canvas.DrawPath(leaf, fill);
            using var vein = Fill.Stroke(SKColors.White.Alpha(0.35f), 2.5f);
            canvas.DrawLine(8f, 0f, length * 0.85f, 0f, vein);
            canvas.Restore();
        }
    }

    private static void Flowers(SKCanvas canvas, float height)
    {
        // Y is the distance up from the bottom edge, so the flowers stay on the near hill at any
        // height.
        ReadOnlySpan<(float X, float Y, float R, uint Petal)> flowers =
        [
            (70f, 56f, 11f, 0xFFFFFF), (170f, 40f, 9f, 0xFFD6E8), (300f, 62f, 12f, 0xFFFFFF),
            (430f, 44f, 9f, 0xFFF0A8), (560f, 66f, 11f, 0xFFD6E8), (660f, 38f, 9f, 0xFFFFFF),
        ];
        foreach (var (x, y, r, petal) in flowers)
        {
            var c = new SKPoint(x, height - y);
            using var petals = Fill.Solid(PaintColors.Hex(petal));
            for (var i = 0; i < 5; i++)
            {
                // Five petals sit 72 degrees apart. Each reaches 0.75 + 0.55 = 1.3 times r from
                // the centre, or 14.3 units for r 11; the heart is drawn last to cover where they
                // meet.
                var a = i * MathF.PI * 2f / 5f;
                canvas.DrawCircle(c.X + (r * 0.75f * MathF.Cos(a)), c.Y + (r * 0.75f * MathF.Sin(a)), r * 0.55f, petals);
            }

            using var heart = Fill.Solid(PaintColors.Hex(0xFFC83D));
            canvas.DrawCircle(c, r * 0.45f, heart);
        }
    }
}
