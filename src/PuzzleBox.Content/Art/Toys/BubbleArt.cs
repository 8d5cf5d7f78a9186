using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Toys;

/// <summary>
/// The bubbles of the bubble sheet, "p_{c}_{state}": colour 1 to 6 (orange, purple, red, yellow, blue, green, the
/// hues of the row lines), state 1 a whole glossy dome of clear plastic, state 0 the same bubble popped: flat,
/// creased and dull.
/// </summary>
public static class BubbleArt
{
    public const float Size = 100f;

    public static readonly SKColor[] Colors =
    [
        PaintColors.Hex(0xFF9A3C), PaintColors.Hex(0xD45CFF), PaintColors.Hex(0xFF5468),
        PaintColors.Hex(0xFFD23F), PaintColors.Hex(0x3C9BFF), PaintColors.Hex(0x4FD96A),
    ];

    /// <summary>Paints bubble <paramref name="color"/> (1 to 6) whole or popped; another colour paints as colour 1.</summary>
    public static void Draw(SKCanvas canvas, float width, float height, int color, bool whole)
    {
        ArtBox.Fit(canvas, width, height, Size, Size);
        var c = Colors[color is >= 1 and <= 6 ? color - 1 : 0];
        if (whole)
            Whole(canvas, c);
        else
            Popped(canvas, c);
        canvas.Restore();
    }

    private static void Whole(SKCanvas canvas, SKColor c)
    {
        var centre = new SKPoint(50f, 48f);
        using var dome = Shapes.Circle(centre, 42f);
        Depth.Shadow(canvas, dome, 5f, 5f, 0.3f);
        using (var body = Fill.Radial(new SKPoint(40f, 36f), 56f, [c.Lighter(0.55f), c.Lighter(0.1f), c.Darker(0.18f)], [0f, 0.55f, 1f]))
            canvas.DrawPath(dome, body);

        // Clear plastic: the rim catches more colour than the middle, and light bounces in from below.
        using (var rim = Fill.Stroke(c.Darker(0.3f).Alpha(0.55f), 3f))
            canvas.DrawPath(dome, rim);
        using (var bounce = Fill.Radial(new SKPoint(58f, 78f), 26f, [SKColors.White.Alpha(0.32f), SKColors.White.Alpha(0f)]))
            canvas.DrawCircle(58f, 76f, 26f, bounce);

        using (var crescent = new SKPath())
        {
            crescent.AddOval(new SKRect(17f, 13f, 66f, 50f));
            using var cut = new SKPath();
            cut.AddOval(new SKRect(24f, 21f, 76f, 62f));
            using var shine = crescent.Op(cut, SKPathOp.Difference);
            using var gloss = Fill.Vertical(13f, 44f, SKColors.White.Alpha(0.85f), SKColors.White.Alpha(0.1f));
            canvas.DrawPath(shine, gloss);
        }

        using (var dot = Fill.Solid(SKColors.White.Alpha(0.95f)))
            canvas.DrawOval(new SKRect(62f, 20f, 74f, 29f), dot);
        using (var small = Fill.Solid(SKColors.White.Alpha(0.7f)))
            canvas.DrawCircle(76f, 34f, 2.6f, small);
    }

    private static void Popped(SKCanvas canvas, SKColor c)
    {
        var flat = c.Darker(0.12f);
        using var skin = Crumpled(new SKPoint(50f, 52f), 40f, 11);
        Depth.Shadow(canvas, skin, 1.5f, 2f, 0.22f);
        using (var body = Fill.Radial(new SKPoint(50f, 58f), 46f, [flat.Darker(0.25f), flat, flat.Lighter(0.2f)], [0f, 0.6f, 1f]))
            canvas.DrawPath(skin, body);
        using (var edge = Fill.Stroke(flat.Darker(0.35f).Alpha(0.6f), 2f))
            canvas.DrawPath(skin, edge);

        // Creases radiate from the burst; the light now catches the lower lip of the caved-in skin.
        using var crease = Fill.Stroke(flat.Darker(0.4f).Alpha(0.7f), 2.2f);
        crease.StrokeCap = SKStrokeCap.Round;
        using var fold = Fill.Stroke(SKColors.White.Alpha(0.35f), 1.6f);
        fold.StrokeCap = SKStrokeCap.Round;
        var random = new Random(7);
        for (var i = 0; i < 7; i++)
        {
            var a = (i / 7f * MathF.Tau) + ((float)random.NextDouble() * 0.5f);
            var r0 = 6f + ((float)random.NextDouble() * 4f);
            var r1 = 22f + ((float)random.NextDouble() * 12f);
            var from = new SKPoint(50f + (MathF.Cos(a) * r0), 52f + (MathF.Sin(a) * r0));
            var to = new SKPoint(50f + (MathF.Cos(a) * r1), 52f + (MathF.Sin(a) * r1));
            canvas.DrawLine(from, to, crease);
            canvas.DrawLine(from.X + 1.5f, from.Y + 1.5f, to.X + 1.5f, to.Y + 1.5f, fold);
        }

        using (var hole = Fill.Solid(flat.Darker(0.5f).Alpha(0.8f)))
            canvas.DrawOval(new SKRect(44f, 47f, 57f, 56f), hole);
        using var lip = Fill.Stroke(SKColors.White.Alpha(0.3f), 3f);
        lip.StrokeCap = SKStrokeCap.Round;
        canvas.DrawArc(new SKRect(18f, 22f, 82f, 86f), 30f, 120f, false, lip);
    }

    /// <summary>A wobbly disc: the deflated skin's edge.</summary>
    private static SKPath Crumpled(SKPoint centre, float radius, int lobes)
    {
        var path = new SKPath();
        const int Steps = 88;
        for (var i = 0; i <= Steps; i++)
        {
            var a = i / (float)Steps * MathF.Tau;
            var r = radius * (1f + (0.06f * MathF.Sin(a * lobes)) + (0.03f * MathF.Sin((a * 3f) + 1f)));
            var p = new SKPoint(centre.X + (MathF.Cos(a) * r), centre.Y + (MathF.Sin(a) * r * 0.96f));
            if (i == 0)
                path.MoveTo(p);
            else
                path.LineTo(p);
        }

        path.Close();
        return path;
    }
}
