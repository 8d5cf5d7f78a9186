/*
 * Draws a die or a block as a stack of layers: shadow, darker side, lit face, then highlights,
 * with pips last on the die. Measures are fractions of the object's size, so the look holds at any
 * scale. Both methods rotate the canvas about the object's centre before drawing and restore it at
 * the end, so the side and shadow offsets tilt along with the object.
 */
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Kit;

/// <summary>
/// The little toy objects the title and splash are decorated with: a rounded die with pips and a
/// bevelled puzzle block, both lit from the top-left like the rest of the art.
/// </summary>
public static class Toy
{
    /// <summary>A die of edge <paramref name="size"/> centred at <paramref name="center"/>, tilted, showing <paramref name="value"/> (1..6).</summary>
    public static void Die(SKCanvas canvas, SKPoint center, float size, float degrees, int value, SKColor body, SKColor pip)
    {
        canvas.Save();
        canvas.RotateDegrees(degrees, center.X, center.Y);
        var half = size / 2f;
        var rect = new SKRect(center.X - half, center.Y - half, center.X + half, center.Y + half);
        var radius = size * 0.22f;
        // The side is the face's outline moved down by lip. For size 100 that is 9 units, so the
        // die extends below its nominal square by that much.
        var lip = size * 0.09f;
        using var face = Paint.RoundRectPath(rect, radius);
        Depth.Shadow(canvas, face, lip * 1.6f, size * 0.06f, 0.3f);
        using (var side = Paint.RoundRectPath(new SKRect(rect.Left, rect.Top + lip, rect.Right, rect.Bottom + lip), radius))
        using (var sidePaint = Fill.Solid(body.Darker(0.28f)))
            canvas.DrawPath(side, sidePaint);
        using (var facePaint = Fill.Linear(new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Right, rect.Bottom), [body.Lighter(0.35f), body, body.Darker(0.08f)]))
            canvas.DrawPath(face, facePaint);
        // Must follow the face, which would otherwise cover the rim.
        Depth.InnerRim(canvas, face, size * 0.035f, 0.8f);
        DrawPips(canvas, rect, value, pip);
        canvas.Restore();
    }

    /// <summary>A square puzzle block (one cell of a piece), bevelled and glossy.</summary>
    public static void Block(SKCanvas canvas, SKRect rect, SKColor color, float degrees = 0f)
    {
        canvas.Save();
        canvas.RotateDegrees(degrees, rect.MidX, rect.MidY);
        var radius = rect.Width * 0.2f;
        var lip = rect.Height * 0.1f;
        using var top = Paint.RoundRectPath(rect, radius);
        Depth.Shadow(canvas, top, lip * 1.5f, rect.Width * 0.06f, 0.28f);
        using (var side = Paint.RoundRectPath(new SKRect(rect.Left, rect.Top + lip, rect.Right, rect.Bottom + lip), radius))
        using (var sidePaint = Fill.Solid(color.Darker(0.3f)))
            canvas.DrawPath(side, sidePaint);
        using (var topPaint = Fill.Vertical(rect.Top, rect.Bottom, color.Lighter(0.3f), color, color.Darker(0.06f)))
            canvas.DrawPath(top, topPaint);
        var inset = rect.Width * 0.2f;
        // For a 100-unit block the shine spans x 20 to 80 and y 11 to 46, staying inside the upper
        // half.
        using (var shine = Paint.RoundRectPath(new SKRect(rect.Left + inset, rect.Top + (inset * 0.55f), rect.Right - inset, rect.MidY - (inset * 0.2f)), radius * 0.6f))
        using (var shinePaint = Fill.Vertical(rect.Top, rect.MidY, SKColors.White.Alpha(0.55f), SKColors.White.Alpha(0.05f)))
            canvas.DrawPath(shine, shinePaint);
        canvas.Restore();
    }

    /// <summary>
    /// Pips sit on a three-by-three grid at 27, 50 and 73 percent of the face. With a radius of 9.5
    /// percent, neighbours 23 apart keep a gap of 4.
    /// </summary>
    private static void DrawPips(SKCanvas canvas, SKRect rect, int value, SKColor pip)
    {
        var r = rect.Width * 0.095f;
        var l = rect.Left + (rect.Width * 0.27f);
        var m = rect.MidX;
        var rr = rect.Right - (rect.Width * 0.27f);
        var t = rect.Top + (rect.Height * 0.27f);
        var c = rect.MidY;
        var b = rect.Bottom - (rect.Height * 0.27f);
        // Values outside 1 to 6 are clamped rather than rejected: 0 shows one pip and 9 shows six.
        SKPoint[] spots = Math.Clamp(value, 1, 6) switch
        {
            1 => [new(m, c)],
            2 => [new(l, t), new(rr, b)],
            3 => [new(l, t), new(m, c), new(rr, b)],
            4 => [new(l, t), new(rr, t), new(l, b), new(rr, b)],
            5 => [new(l, t), new(rr, t), new(m, c), new(l, b), new(rr, b)],
            _ => [new(l, t), new(rr, t), new(l, c), new(rr, c), new(l, b), new(rr, b)],
        };
        using var well = Fill.Solid(pip.Darker(0.35f).Alpha(0.5f));
        // The gradient is centred on the origin, so one paint serves all pips; the canvas is moved
        // to each spot instead.
        using var paint = Fill.Radial(default, r, [pip.Lighter(0.25f), pip]);
        foreach (var s in spots)
        {
            // The dark disc sits slightly higher and is larger than the pip drawn over it, so a
            // crescent remains along the top and the pip looks sunken.
            canvas.DrawCircle(s.X, s.Y - (r * 0.12f), r, well);
            canvas.Save();
            canvas.Translate(s.X, s.Y + (r * 0.08f));
            canvas.DrawCircle(0, 0, r * 0.92f, paint);
            canvas.Restore();
        }
    }
}
