/*
 * Paints the parts of the bubble screen around the bubbles, each method working directly in the
 * width and height it receives. Insets, corner radii and stroke widths are therefore fixed units,
 * while the celebration rays and the floating bubbles scale with the size. The methods are
 * independent, except that Background picks a palette from Skies and calls FloatingBubble for each
 * drifting bubble. Random placement uses seeds derived from the background number, so a given
 * background comes out the same on each draw.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Toys;

/// <summary>
/// The rest of the bubble screen: the clear plastic sheet and its shadow, the row lines (white, tinted by the
/// game), the score plate, the rays of the celebration and the seven pastel backgrounds "bg0" to "bg6".
/// </summary>
public static class BubbleSheetArt
{
    /// <summary>
    /// Must equal the number of rows in Skies, as Background uses it to wrap the index.
    /// </summary>
    public const int BackgroundCount = 7;

    /// <summary>
    /// One row per background. The third colour of a row also tints the floating bubbles, so each
    /// row needs at least three entries.
    /// </summary>
    private static readonly SKColor[][] Skies =
    [
        [PaintColors.Hex(0xFFD6E8), PaintColors.Hex(0xFFB3D1), PaintColors.Hex(0xE39BE0)],
        [PaintColors.Hex(0xC9F0FF), PaintColors.Hex(0x9AD8FF), PaintColors.Hex(0x7FA8F5)],
        [PaintColors.Hex(0xE0FFD9), PaintColors.Hex(0xB2EFC2), PaintColors.Hex(0x7FD6B9)],
        [PaintColors.Hex(0xFFF2C9), PaintColors.Hex(0xFFD49A), PaintColors.Hex(0xFFA98A)],
        [PaintColors.Hex(0xE8DCFF), PaintColors.Hex(0xC6B3FF), PaintColors.Hex(0x9C8CF0)],
        [PaintColors.Hex(0xD5FFF7), PaintColors.Hex(0x9FEDE6), PaintColors.Hex(0x6CCBE0)],
        [PaintColors.Hex(0xFFE1D6), PaintColors.Hex(0xFFC2C2), PaintColors.Hex(0xF29AB8)],
    ];

    public static void Sheet(SKCanvas canvas, float w, float h)
    {
        var rect = new SKRect(4f, 4f, w - 4f, h - 4f);
        using var path = Paint.RoundRectPath(rect, 34f);
        // The fill is translucent, from 72% at the top to 62% at the bottom, so whatever was drawn
        // beneath the sheet shows through.
        using (var fill = Fill.Vertical(rect.Top, rect.Bottom, SKColors.White.Alpha(0.72f), PaintColors.Hex(0xF2ECFF).Alpha(0.62f)))
            canvas.DrawPath(path, fill);
        Depth.InnerRim(canvas, path, 4f, 0.9f);
        using (var edge = Fill.Stroke(SKColors.White, 4f))
            canvas.DrawPath(path, edge);
        using var seam = Fill.Stroke(PaintColors.Hex(0xB9A8E8).Alpha(0.45f), 2f);
        using var inner = Paint.RoundRectPath(new SKRect(rect.Left + 10f, rect.Top + 10f, rect.Right - 10f, rect.Bottom - 10f), 26f);
        // Dashes of 10 with gaps of 8 make the line look stitched; the effect has to be set before
        // the path is drawn.
        seam.PathEffect = SKPathEffect.CreateDash([10f, 8f], 0f);
        canvas.DrawPath(inner, seam);
    }

    /// <summary>
    /// The left 24 and top 16 are the sheet's offsets of 20 and 12 plus the 4 units that Sheet
    /// insets its own body, so the shadow's outline meets the visible edge there.
    /// </summary>
    public static void SheetShadow(SKCanvas canvas, float w, float h)
    {
        // The sheet sits 20 units in from the sides and 12 from the top; the rest is room for the blur.
        using var path = Paint.RoundRectPath(new SKRect(24f, 16f, w - 24f, h - 44f), 36f);
        Paint.SoftShadow(canvas, path, 10f, 10f, new SKColor(40, 16, 70).Alpha(0.32f));
    }

    /// <summary>A white groove the row of bubbles sits in; the game tints it with the row's colour.</summary>
    public static void Line(SKCanvas canvas, float w, float h)
    {
        var rect = new SKRect(2f, 4f, w - 2f, h - 2f);
        using var path = Shapes.Capsule(rect);
        // Only neutral greys and white are used, so the tint alone decides the hue.
        using (var fill = Fill.Vertical(rect.Top, rect.Bottom, PaintColors.Hex(0xD8D8D8), SKColors.White, PaintColors.Hex(0xF0F0F0)))
            canvas.DrawPath(path, fill);
        // The gradient is fully clear from 18 units down, so painting the whole capsule darkens
        // just the top, which makes the groove look sunken.
        using var shade = Fill.Vertical(rect.Top, rect.Top + 18f, SKColors.Black.Alpha(0.22f), SKColors.Black.Alpha(0f));
        canvas.DrawPath(path, shade);
        using var rim = Fill.Stroke(SKColors.White.Alpha(0.9f), 2.5f);
        canvas.DrawPath(path, rim);
    }

    public static void ScorePlate(SKCanvas canvas, float w, float h)
    {
        var rect = new SKRect(6f, 6f, w - 6f, h - 10f);
        // A radius of half the height gives fully round ends: at a height of 100 the body runs
        // from 6 to 90 and the radius is 42.
        using var path = Paint.RoundRectPath(rect, rect.Height / 2f);
        Depth.Shadow(canvas, path, 5f, 6f);
        using (var fill = Fill.Vertical(rect.Top, rect.Bottom, PaintColors.Hex(0xC78BFF), PaintColors.Hex(0x8E4FE0)))
            canvas.DrawPath(path, fill);
        Depth.Gloss(canvas, path, 0.4f, 0.5f);
        using var edge = Fill.Stroke(SKColors.White.Alpha(0.85f), 4f);
        canvas.DrawPath(path, edge);
        Depth.Sparkle(canvas, new SKPoint(rect.Left + 30f, rect.Top + 22f), 9f, SKColors.White);
        Depth.Sparkle(canvas, new SKPoint(rect.Right - 26f, rect.Bottom - 24f), 7f, SKColors.White);
    }

    /// <summary>Soft golden rays around a glow, for the full-sheet celebration (drawn additively).</summary>
    public static void GoodRays(SKCanvas canvas, float w, float h)
    {
        var c = new SKPoint(w / 2f, h / 2f);
        var r = Math.Min(w, h) / 2f;
        // One paint serves all rays. It is centred on c and reaches zero alpha at r, so the rays
        // fade out before their straight ends can show.
        using var ray = Fill.Radial(c, r, [PaintColors.Hex(0xFFE98A).Alpha(0.8f), PaintColors.Hex(0xFFB347).Alpha(0f)]);
        const int Rays = 14;
        for (var i = 0; i < Rays; i++)
        {
            // Rays are about 25.7 degrees apart and 0.18 radians, about 10.3 degrees, wide, so the
            // gaps are wider than the rays.
            var a = i / (float)Rays * MathF.Tau;
            using var path = new SKPath();
            path.MoveTo(c);
            path.LineTo(c.X + (MathF.Cos(a - 0.09f) * r), c.Y + (MathF.Sin(a - 0.09f) * r));
            path.LineTo(c.X + (MathF.Cos(a + 0.09f) * r), c.Y + (MathF.Sin(a + 0.09f) * r));
            path.Close();
            canvas.DrawPath(path, ray);
        }

        // Painted last to cover the point where the rays meet.
        Paint.Glow(canvas, c, r * 0.45f, PaintColors.Hex(0xFFF6C8).Alpha(0.9f));
    }

    /// <summary>Background <paramref name="n"/>: a pastel sky with drifting bubbles and soft bokeh.</summary>
    public static void Background(SKCanvas canvas, float w, float h, int n)
    {
        // The double modulo accepts any sign: 7 gives row 0 and -1 gives row 6. The seeds below
        // use the unwrapped number, so 7 has the colours of 0 but another layout.
        var sky = Skies[((n % BackgroundCount) + BackgroundCount) % BackgroundCount];
        Scenery.Sky(canvas, w, h, sky);
        Scenery.Bokeh(canvas, new SKRect(0f, 0f, w, h), 18, 40 + n, SKColors.White.Alpha(0.5f));
        var random = new Random(90 + n);
        for (var i = 0; i < 16; i++)
        {
            // The three random draws must keep their order, or the layout of each background
            // changes.
            var x = (float)random.NextDouble() * w;
            var y = (float)random.NextDouble() * h;
            // Radii run from 12 to 58 at a width of 720 and scale with it, so a width of 360 gives
            // 6 to 29.
            var r = (12f + ((float)random.NextDouble() * 46f)) * w / 720f;
            FloatingBubble(canvas, new SKPoint(x, y), r, sky[2]);
        }
    }

    private static void FloatingBubble(SKCanvas canvas, SKPoint c, float r, SKColor tint)
    {
        // Nearly clear in the middle, lightly tinted at 80% of the radius and whitest at the edge,
        // like a thin film.
        using (var body = Fill.Radial(c, r, [SKColors.White.Alpha(0.04f), tint.Lighter(0.4f).Alpha(0.18f), SKColors.White.Alpha(0.5f)], [0f, 0.8f, 1f]))
            canvas.DrawCircle(c, r, body);
        // The minimum of 1.5 applies to radii below 18.75 and keeps the highlight visible on small
        // bubbles.
        using var shine = Fill.Stroke(SKColors.White.Alpha(0.7f), Math.Max(1.5f, r * 0.08f));
        shine.StrokeCap = SKStrokeCap.Round;
        // Angles run clockwise from the right, so 200 to 260 degrees lies at the upper left.
        canvas.DrawArc(new SKRect(c.X - (r * 0.7f), c.Y - (r * 0.7f), c.X + (r * 0.7f), c.Y + (r * 0.7f)), 200f, 60f, false, shine);
    }
}
