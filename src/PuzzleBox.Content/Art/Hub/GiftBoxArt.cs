/*
 * Paints a wrapped present in a 240 x 240 design box that ArtBox.Fit sets up and the final Restore
 * undoes. The short Draw passes the default colours to the long one, which derives its shades from
 * the two colours given, so a new colour pair recolours the whole present except for the white
 * sparkle. Body, lid, ribbon, bow and knot are painted in that order, each covering the joins of
 * the parts before it.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Hub;

/// <summary>A wrapped present with a ribbon and a bow, the picture of a gift reward.</summary>
public static class GiftBoxArt
{
    public const float Size = 240f;

    private static readonly SKColor Box = PaintColors.Hex(0xFF5C8A);
    private static readonly SKColor Ribbon = PaintColors.Hex(0xFFD23F);

    public static void Draw(SKCanvas canvas, float width, float height) => Draw(canvas, width, height, Box, Ribbon);

    public static void Draw(SKCanvas canvas, float width, float height, SKColor box, SKColor ribbon)
    {
        ArtBox.Fit(canvas, width, height, Size, Size);
        var body = new SKRect(40f, 112f, 200f, 220f);
        // The lid is 12 units wider than the body on each side and overlaps its top by 10, from y
        // 112 to 122, which hides the body's upper edge.
        var lid = new SKRect(28f, 84f, 212f, 122f);
        using var bodyPath = Paint.RoundRectPath(body, 14f);
        using var lidPath = Paint.RoundRectPath(lid, 12f);
        Depth.Shadow(canvas, bodyPath, 8f, 8f, 0.3f);
        using (var paint = Fill.Vertical(body.Top, body.Bottom, box, box.Darker(0.25f)))
            canvas.DrawPath(bodyPath, paint);
        using (var paint = Fill.Vertical(lid.Top, lid.Bottom, box.Lighter(0.25f), box))
            canvas.DrawPath(lidPath, paint);
        Depth.Gloss(canvas, lidPath, 0.35f, 0.6f);

        // One gradient spans lid and body, so both strips have the same shade where they cross.
        using (var band = Fill.Vertical(lid.Top, body.Bottom, ribbon.Lighter(0.2f), ribbon.Darker(0.15f)))
        {
            canvas.DrawRect(new SKRect(104f, lid.Top, 136f, body.Bottom), band);
            canvas.DrawRect(new SKRect(lid.Left, 96f, lid.Right, 110f), band);
        }

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            using var loop = new SKPath();
            loop.MoveTo(120f, 84f);
            // side mirrors the loop about x 120. For +1 it runs from (120, 84) through control
            // points (140, 30) and (206, 40) to (160, 84), and Close draws the flat edge along the
            // lid's top.
            loop.CubicTo(120f + (side * 20f), 30f, 120f + (side * 86f), 40f, 120f + (side * 40f), 84f);
            loop.Close();
            using var paint = Fill.Vertical(36f, 84f, ribbon.Lighter(0.3f), ribbon.Darker(0.1f));
            canvas.DrawPath(loop, paint);
            using var edge = Fill.Stroke(ribbon.Darker(0.35f), 3f);
            canvas.DrawPath(loop, edge);
        }

        // Covers the point (120, 84) where both loops start.
        using (var knot = Fill.Solid(ribbon.Darker(0.1f)))
            canvas.DrawCircle(120f, 82f, 13f, knot);
        Depth.Sparkle(canvas, new SKPoint(196f, 60f), 14f, SKColors.White);
        canvas.Restore();
    }
}
