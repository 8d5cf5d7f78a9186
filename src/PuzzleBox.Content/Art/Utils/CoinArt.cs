/*
 * Paints a gold coin in a 100 by 100 design space, and piles of such coins over one common shadow.
 * Draw has no shadow of its own; DrawHeap lays one down and then calls Draw for each coin.
 */
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Content.Art.Kit;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Utils;

/// <summary>The shiny gold coin of every coin button and coin shower: a thick rim, an embossed star, a twinkle.</summary>
public static class CoinArt
{
    public const float Size = 64f;

    public static void Draw(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, 100f, 100f);
        var face = new SKPoint(50f, 47f);

        // The edge disc has the same radius as the face but sits 6 units lower, so it shows as a
        // crescent of thickness at the bottom.
        using (var edge = Fill.Vertical(10f, 96f, PaintColors.Hex(0xE08A1E), PaintColors.Hex(0xA8560E)))
            canvas.DrawCircle(50f, 53f, 43f, edge);
        using (var body = Fill.Radial(new SKPoint(36f, 30f), 64f,
            [PaintColors.Hex(0xFFE680), PaintColors.Hex(0xFFC636), PaintColors.Hex(0xF39A1C), PaintColors.Hex(0xE0831A)], [0f, 0.35f, 0.8f, 1f]))
            canvas.DrawCircle(face, 43f, body);

        // Looks embossed because the light ring lies 1.6 units below the groove of equal radius.
        // The groove is painted second and leaves a bright sliver of about 1.2 units at the
        // bottom.
        using (var lit = Fill.Stroke(PaintColors.Hex(0xFFF0A0).Alpha(0.9f), 2.2f))
            canvas.DrawCircle(face.X, face.Y + 1.6f, 33f, lit);
        using (var groove = Fill.Stroke(PaintColors.Hex(0xC9720F).Alpha(0.8f), 3f))
            canvas.DrawCircle(face, 33f, groove);

        using var star = Paint.StarPath(new SKPoint(face.X, face.Y + 1f), 21f, 10f, 5, 2.5f);
        using (var starFace = Fill.Vertical(face.Y - 20f, face.Y + 16f, PaintColors.Hex(0xFFFBD8), PaintColors.Hex(0xFFE066)))
            canvas.DrawPath(star, starFace);
        using (var starEdge = Fill.Stroke(PaintColors.Hex(0xC8700F), 2.4f))
            canvas.DrawPath(star, starEdge);

        using (var gloss = new SKPath())
        {
            gloss.AddOval(new SKRect(18f, 10f, 62f, 40f));
            // Tilts the oval about its own centre, (40, 25). Rotating the path and not the canvas
            // keeps the gradient vertical.
            gloss.Transform(SKMatrix.CreateRotationDegrees(-28f, 40f, 25f));
            using var paint = Fill.Vertical(8f, 40f, SKColors.White.Alpha(0.6f), SKColors.White.WithAlpha(0));
            canvas.DrawPath(gloss, paint);
        }

        Depth.Sparkle(canvas, new SKPoint(76f, 22f), 11f, SKColors.White);
        canvas.Restore();
    }

    /// <summary>Coins laid on a soft shadow, in the order given (later coins on top); the canvas is already fitted.</summary>
    public static void DrawHeap(SKCanvas canvas, ReadOnlySpan<(float X, float Y, float R)> coins, SKRect shadowOval, float shadowBlur)
    {
        // Drawn before the coins so that it lies under them all; an empty span leaves just this
        // shadow.
        using (var shadow = Fill.Solid(new SKColor(60, 30, 10).Alpha(0.25f)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadowBlur);
            canvas.DrawOval(shadowOval, shadow);
        }

        foreach (var (x, y, r) in coins)
        {
            canvas.Save();
            // Turns a centre and radius into a top-left corner and a box: (50, 40, 20) moves to
            // (30, 20) and draws at 40 by 40. The face fills 86 of 100 units, so its painted
            // radius is 17.2, not 20. Save and Restore keep the offsets from adding up.
            canvas.Translate(x - r, y - r);
            Draw(canvas, r * 2f, r * 2f);
            canvas.Restore();
        }
    }
}
