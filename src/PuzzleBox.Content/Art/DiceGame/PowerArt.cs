/*
 * Paints two icons, a sliced wheel with a pointer and a bomb with a burning fuse, straight onto
 * the caller's canvas. Each method derives a centre and a radius from width and height and gives
 * its other lengths as fractions of that radius, so the icon scales without a surrounding canvas
 * transform. Parts are painted back to front, so the order of the draw calls decides what covers
 * what. The two methods are independent of each other.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.DiceGame;

/// <summary>The power-up icons of the dice screen: the lucky wheel of the function button and the bomb.</summary>
public static class PowerArt
{
    /// <summary>
    /// Listed clockwise from the top slice. The 45 degree steps in Wheel fit exactly eight entries,
    /// so a different count needs different angles there too.
    /// </summary>
    private static readonly SKColor[] Slices =
    [
        new(0xFF, 0x5C, 0x9A), new(0xFF, 0xC8, 0x2E), new(0x2E, 0xC4, 0xB6), new(0x8A, 0x5C, 0xF6),
        new(0xFF, 0x8A, 0x3A), new(0x3D, 0xDC, 0x84), new(0x4A, 0xA8, 0xFF), new(0xFF, 0x6A, 0x6A),
    ];

    /// <summary>A lucky wheel of eight coloured slices in a gold rim, a hub and the pointer on top.</summary>
    public static void Wheel(SKCanvas canvas, float width, float height)
    {
        // The centre sits below the middle because the pointer rises above the rim. In a 100 x 100
        // area c is (50, 54) and r is 40, so the rim spans 14 to 94 and the pointer's top edge
        // lies at 9.2.
        var c = new SKPoint(width / 2f, height * 0.54f);
        var r = Math.Min(width, height) * 0.4f;
        using var rim = Shapes.Circle(c, r);
        Depth.Shadow(canvas, rim, r * 0.08f, r * 0.1f, 0.3f);
        using (var rimPaint = Fill.Vertical(c.Y - r, c.Y + r, new SKColor(0xFF, 0xE0, 0x6A), new SKColor(0xE0, 0x8A, 0x12)))
            canvas.DrawPath(rim, rimPaint);
        var inner = r * 0.84f;
        var box = new SKRect(c.X - inner, c.Y - inner, c.X + inner, c.Y + inner);
        for (var i = 0; i < Slices.Length; i++)
        {
            using var slice = new SKPath();
            slice.MoveTo(c);
            // Angles run clockwise from the right, so slice 0 covers -112.5 to -67.5 degrees and
            // is centred under the pointer. Passing false joins the arc to the centre by a
            // straight line instead of starting a new contour.
            slice.ArcTo(box, (i * 45f) - 112.5f, 45f, false);
            slice.Close();
            using var paint = Fill.Solid(Slices[i]);
            canvas.DrawPath(slice, paint);
        }

        using (var face = Shapes.Circle(c, inner))
            Depth.Gloss(canvas, face, 0.3f, 0.5f);
        for (var i = 0; i < 8; i++)
        {
            // Studs stand at the middle of each slice, and 0.92r is the middle of the gold band
            // between 0.84r and r.
            var a = ((i * 45f) - 90f) * MathF.PI / 180f;
            using var stud = Fill.Solid(SKColors.White);
            canvas.DrawCircle(c.X + (MathF.Cos(a) * r * 0.92f), c.Y + (MathF.Sin(a) * r * 0.92f), r * 0.05f, stud);
        }

        Paint.Ball(canvas, c, r * 0.2f, new SKColor(0xFF, 0xC8, 0x2E));
        using var pointer = new SKPath();
        pointer.MoveTo(c.X - (r * 0.22f), c.Y - r - (r * 0.12f));
        pointer.LineTo(c.X + (r * 0.22f), c.Y - r - (r * 0.12f));
        pointer.LineTo(c.X, c.Y - (r * 0.62f));
        pointer.Close();
        Depth.Shadow(canvas, pointer, r * 0.04f, r * 0.05f, 0.35f);
        using (var red = Fill.Vertical(c.Y - r, c.Y - (r * 0.6f), new SKColor(0xFF, 0x6A, 0x7A), new SKColor(0xD8, 0x20, 0x3A)))
            canvas.DrawPath(pointer, red);
    }

    /// <summary>A round black bomb with a shine, its cap and a lit fuse.</summary>
    public static void Bomb(SKCanvas canvas, float width, float height)
    {
        // Set left and low to leave room for the fuse: in a 100 x 100 area c is (46, 58) and r is
        // 32, which puts the spark's centre at (86, 8.4).
        var c = new SKPoint(width * 0.46f, height * 0.58f);
        var r = Math.Min(width, height) * 0.32f;
        using var body = Shapes.Circle(c, r);
        Depth.Shadow(canvas, body, r * 0.1f, r * 0.12f, 0.35f);
        using (var bodyPaint = Fill.Radial(new SKPoint(c.X - (r * 0.35f), c.Y - (r * 0.4f)), r * 1.5f,
                   [new SKColor(0x6A, 0x6A, 0x86), new SKColor(0x2A, 0x2A, 0x3C), new SKColor(0x14, 0x14, 0x20)], [0f, 0.55f, 1f]))
            canvas.DrawPath(body, bodyPaint);
        Depth.Gloss(canvas, body, 0.35f, 0.45f);
        var cap = new SKRect(c.X + (r * 0.3f), c.Y - (r * 1.12f), c.X + (r * 0.82f), c.Y - (r * 0.66f));
        canvas.Save();
        // Turning about the cap's own centre tilts it in place. Restore ends the rotation before
        // the fuse, whose points are given in unrotated coordinates.
        canvas.RotateDegrees(40f, cap.MidX, cap.MidY);
        using (var capPaint = Fill.Vertical(cap.Top, cap.Bottom, new SKColor(0x9A, 0x9A, 0xB4), new SKColor(0x4A, 0x4A, 0x60)))
            canvas.DrawRoundRect(cap, r * 0.08f, r * 0.08f, capPaint);
        canvas.Restore();
        using var fuse = Fill.Stroke(new SKColor(0xC8, 0x9A, 0x5A), r * 0.12f);
        fuse.StrokeCap = SKStrokeCap.Round;
        using var path = new SKPath();
        // Lies about 0.23r from the cap's centre along the 40 degree tilt, which is the cap's
        // outer edge, so the fuse appears to leave the cap.
        var from = new SKPoint(c.X + (r * 0.72f), c.Y - (r * 1.05f));
        var spark = new SKPoint(c.X + (r * 1.25f), c.Y - (r * 1.55f));
        path.MoveTo(from);
        path.QuadTo(c.X + (r * 1.15f), c.Y - (r * 1.0f), spark.X, spark.Y);
        canvas.DrawPath(path, fuse);
        Depth.Sparkle(canvas, spark, r * 0.5f, new SKColor(0xFF, 0xD2, 0x4A));
        using var core = Fill.Solid(new SKColor(0xFF, 0x6A, 0x3A));
        canvas.DrawCircle(spark, r * 0.12f, core);
    }
}
