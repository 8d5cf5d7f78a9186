/*
 * Draws the bar, ring and ribbon pictures straight onto a canvas, each scaled to the width and
 * height passed in. A bar comes as two separate pictures, Track and Fill, where the fill is inset
 * so that the track shows around it. Ring draws either the track or the filled look by a flag.
 * Neither Fill nor Ring takes a progress amount: both draw the complete shape.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.DiceGame;

/// <summary>Progress bars (a sunken track and its glossy fill), the countdown ring and the new-record ribbon.</summary>
public static class BarArt
{
    public const float Width = 440f;
    public const float Height = 44f;
    public const float RingSize = 200f;

    public static void Track(SKCanvas canvas, float width, float height)
    {
        using var path = Shapes.Capsule(new SKRect(1f, 1f, width - 1f, height - 1f));
        // Written as Kit.Fill because the plain name Fill means this class's own method here.
        using (var fill = Kit.Fill.Solid(new SKColor(0x2A, 0x1A, 0x5C).Alpha(0.85f)))
            canvas.DrawPath(path, fill);
        // The rim follows the height but never drops under 1.5: a height of 44 gives 2.64, and
        // anything below 25 gets the minimum.
        using var rim = Kit.Fill.Stroke(SKColors.White.Alpha(0.3f), Math.Max(1.5f, height * 0.06f));
        canvas.DrawPath(path, rim);
    }

    public static void Fill(SKCanvas canvas, float width, float height, SKColor color)
    {
        // At the default height of 44 the inset is 6.16 on each side, leaving a capsule 31.68
        // tall.
        var inset = height * 0.14f;
        using var path = Shapes.Capsule(new SKRect(inset, inset, width - inset, height - inset));
        using (var fill = Kit.Fill.Vertical(inset, height - inset, color.Lighter(0.35f), color))
            canvas.DrawPath(path, fill);
        Depth.Gloss(canvas, path, 0.45f, 0.5f);
    }

    public static void Ring(SKCanvas canvas, float width, float height, bool filled)
    {
        var c = new SKPoint(width / 2f, height / 2f);
        var r = Math.Min(width, height) * 0.42f;
        using var stroke = Kit.Fill.Stroke(filled ? new SKColor(0xFF, 0xC8, 0x2E) : new SKColor(0x2A, 0x1A, 0x5C).Alpha(0.7f), Math.Min(width, height) * 0.09f);
        stroke.StrokeCap = SKStrokeCap.Round;
        canvas.DrawCircle(c, r, stroke);
        if (filled)
        {
            // A thinner pale stroke on the same circle gives the filled ring a bright centre line:
            // 6 wide over 18 at the default size.
            using var glow = Kit.Fill.Stroke(new SKColor(0xFF, 0xF0, 0x9A).Alpha(0.7f), Math.Min(width, height) * 0.03f);
            canvas.DrawCircle(c, r, glow);
        }
    }

    /// <summary>A red ribbon with folded ends, under the "new record" text.</summary>
    public static void Ribbon(SKCanvas canvas, float width, float height)
    {
        var red = new SKColor(0xFF, 0x4F, 0x6A);
        using var tails = new SKPath();
        tails.MoveTo(0, height * 0.3f);
        tails.LineTo(width * 0.16f, height * 0.3f);
        tails.LineTo(width * 0.16f, height);
        tails.LineTo(0, height);
        // The notch lies halfway down the tail's outer edge, between 0.3 and 1.0 of the height,
        // and cuts the end into a swallowtail.
        tails.LineTo(width * 0.06f, height * 0.65f);
        tails.Close();
        tails.MoveTo(width, height * 0.3f);
        tails.LineTo(width * 0.84f, height * 0.3f);
        tails.LineTo(width * 0.84f, height);
        tails.LineTo(width, height);
        tails.LineTo(width * 0.94f, height * 0.65f);
        tails.Close();
        using (var dark = Kit.Fill.Solid(red.Darker(0.3f)))
            canvas.DrawPath(tails, dark);
        // The band starts at 0.1 of the width while the tails reach in to 0.16, so it must be
        // drawn after them to hide their inner ends.
        using var band = Paint.RoundRectPath(new SKRect(width * 0.1f, 0, width * 0.9f, height * 0.75f), height * 0.12f);
        Depth.Shadow(canvas, band, height * 0.05f, height * 0.06f, 0.3f);
        using (var body = Kit.Fill.Vertical(0, height * 0.75f, red.Lighter(0.25f), red))
            canvas.DrawPath(band, body);
        Depth.Gloss(canvas, band, 0.35f, 0.5f);
    }
}
