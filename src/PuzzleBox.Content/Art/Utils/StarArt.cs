/*
 * Draws the star in layers from one shared outline path: lip, body, inner shading, clipped gloss
 * and edge line. Draw fits it to a box, while DrawStar works in the caller's coordinates and
 * leaves the canvas state as it found it, so FlyStarArt can use it within its own picture.
 */
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Content.Art.Kit;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Utils;

/// <summary>A plump rounded gold star with a lit top and a darker lip, for stars earned and flying.</summary>
public static class StarArt
{
    /// <summary>
    /// The natural size only; Draw lays the star out on a 100 by 100 grid that Fit scales.
    /// </summary>
    public const float Size = 64f;

    public static void Draw(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, 100f, 100f);
        DrawStar(canvas, new SKPoint(50f, 52f), 44f);
        canvas.Restore();
    }

    /// <summary>The star alone, centred at <paramref name="c"/> with outer radius <paramref name="r"/>.</summary>
    public static void DrawStar(SKCanvas canvas, SKPoint c, float r)
    {
        // Details are sized for a radius of 44 and scaled from there. With r = 30, k is about 0.68
        // and the lip drops about 3 instead of 4.5.
        var k = r / 44f;
        using var star = Paint.StarPath(c, r, r * 0.5f, 5, 7f * k);
        using (var lip = Fill.Solid(PaintColors.Hex(0xE2790B)))
        {
            canvas.Save();
            canvas.Translate(0f, 4.5f * k);
            canvas.DrawPath(star, lip);
            canvas.Restore();
        }

        using (var body = Fill.Vertical(c.Y - r, c.Y + (r * 0.8f), PaintColors.Hex(0xFFF38A), PaintColors.Hex(0xFFD02E), PaintColors.Hex(0xFFA51C)))
            canvas.DrawPath(star, body);

        using (var inner = Paint.StarPath(new SKPoint(c.X, c.Y + (1.5f * k)), r * 0.62f, r * 0.3f, 5, 4f * k))
        using (var innerPaint = Fill.Vertical(c.Y - r, c.Y + r, PaintColors.Hex(0xFFE766).Alpha(0.0f), PaintColors.Hex(0xFFB41F).Alpha(0.55f)))
            canvas.DrawPath(inner, innerPaint);

        canvas.Save();
        // The gloss oval reaches above the star, to 1.05 r over the centre, so it has to be cut to
        // the star's shape.
        canvas.ClipPath(star, SKClipOperation.Intersect, true);
        using (var gloss = new SKPath())
        {
            gloss.AddOval(new SKRect(c.X - (r * 0.75f), c.Y - (r * 1.05f), c.X + (r * 0.35f), c.Y - (r * 0.05f)));
            using var paint = Fill.Vertical(c.Y - r, c.Y, SKColors.White.Alpha(0.75f), SKColors.White.WithAlpha(0));
            canvas.DrawPath(gloss, paint);
        }

        canvas.Restore();
        using var outline = Fill.Stroke(PaintColors.Hex(0xE8860F).Alpha(0.9f), 2.4f * k);
        canvas.DrawPath(star, outline);
    }
}
