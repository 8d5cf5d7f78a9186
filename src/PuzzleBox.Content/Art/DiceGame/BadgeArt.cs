/*
 * Draws two kinds of badge on a canvas, centred and scaled to the smaller side of the box. Badge
 * builds a metal star plate with a round face and a white star, and the rank chooses both the
 * metal and the number of points. Mark paints a coloured ball and then a symbol chosen by kind.
 * Both work from back to front and keep no state beyond the fixed metal table.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.DiceGame;

/// <summary>
/// The level badges "level1".."level10" (a new one every ten levels): a shield whose metal and number of
/// points grow with the rank, and the marking badges "mark1".."mark5" a special die carries.
/// </summary>
public static class BadgeArt
{
    public const float Size = 128f;
    public const int Badges = 10;
    public const int Marks = 5;

    /// <summary>
    /// Indexed by rank - 1, so it needs one entry for each rank up to Badges; raising that constant
    /// alone would make Badge read past the end.
    /// </summary>
    private static readonly SKColor[] Metals =
    [
        new(0xC9, 0x8A, 0x5A), new(0xB8, 0xC4, 0xD0), new(0xFF, 0xC8, 0x2E), new(0x5C, 0xD6, 0x8A), new(0x4F, 0xB8, 0xFF),
        new(0x9A, 0x6B, 0xFF), new(0xFF, 0x6B, 0xA8), new(0xFF, 0x7A, 0x3D), new(0x3D, 0xE0, 0xD0), new(0xFF, 0x4A, 0x4A),
    ];

    public static void Badge(SKCanvas canvas, float width, float height, int rank)
    {
        // Out-of-range ranks take the nearest badge, so 0 draws as 1 and 25 as 10, and the table
        // lookup below stays within bounds.
        rank = Math.Clamp(rank, 1, Badges);
        var metal = Metals[rank - 1];
        var c = new SKPoint(width / 2f, height / 2f);
        var r = Math.Min(width, height) * 0.44f;
        // The outline gains one point per rank, from 7 at rank 1 to 16 at rank 10. Its inner
        // radius of 0.78r stays outside the 0.62r face, so a ring of rim metal remains visible.
        using var star = Paint.StarPath(c, r, r * 0.78f, 6 + rank, r * 0.08f);
        Depth.Shadow(canvas, star, r * 0.06f, r * 0.08f, 0.35f);
        using (var rim = Fill.Vertical(c.Y - r, c.Y + r, metal.Lighter(0.45f), metal.Darker(0.3f)))
            canvas.DrawPath(star, rim);
        using var face = Shapes.Circle(c, r * 0.62f);
        // The gradient's centre sits up and to the left of the badge's, which makes the face look
        // lit from that side.
        using (var inner = Fill.Radial(new SKPoint(c.X - (r * 0.2f), c.Y - (r * 0.25f)), r * 0.9f, [metal.Lighter(0.5f), metal, metal.Darker(0.25f)]))
            canvas.DrawPath(face, inner);
        Depth.InnerRim(canvas, face, r * 0.05f, 0.7f);
        using (var star2 = Paint.StarPath(c, r * 0.34f, r * 0.15f))
        using (var white = Fill.Solid(SKColors.White.Alpha(0.92f)))
            canvas.DrawPath(star2, white);
        Depth.Gloss(canvas, face, 0.3f, 0.45f);
    }

    /// <summary>The corner badge of a marked die: chest, star, clover, bomb or the daily sparkle.</summary>
    public static void Mark(SKCanvas canvas, float width, float height, int kind)
    {
        var c = new SKPoint(width / 2f, height / 2f);
        var r = Math.Min(width, height) * 0.42f;
        // Kind is not clamped: anything outside 1 to 4 takes the pink and white pair here and the
        // sparkle in the switch below. A new kind needs a case in both.
        var (bg, fg) = kind switch
        {
            1 => (new SKColor(0xB8, 0x6B, 0x2E), new SKColor(0xFF, 0xD2, 0x4A)),
            2 => (new SKColor(0x6A, 0x3C, 0xD8), new SKColor(0xFF, 0xD2, 0x2E)),
            3 => (new SKColor(0x2E, 0xA8, 0x5A), new SKColor(0xC8, 0xFF, 0x9A)),
            4 => (new SKColor(0x33, 0x33, 0x44), new SKColor(0xFF, 0x6A, 0x3A)),
            _ => (new SKColor(0xFF, 0x5A, 0x9A), SKColors.White),
        };
        Paint.Ball(canvas, c, r, bg);
        using var ink = Fill.Solid(fg);
        switch (kind)
        {
            case 1:
                canvas.DrawRoundRect(new SKRect(c.X - (r * 0.55f), c.Y - (r * 0.25f), c.X + (r * 0.55f), c.Y + (r * 0.45f)), r * 0.12f, r * 0.12f, ink);
                // A using declaration is not allowed directly in a switch section, so the paints
                // here use the statement form.
                using (var lid = Fill.Solid(fg.Lighter(0.3f)))
                    canvas.DrawRoundRect(new SKRect(c.X - (r * 0.6f), c.Y - (r * 0.5f), c.X + (r * 0.6f), c.Y - (r * 0.15f)), r * 0.15f, r * 0.15f, lid);
                break;
            case 2:
                using (var s = Paint.StarPath(c, r * 0.62f, r * 0.28f))
                    canvas.DrawPath(s, ink);
                break;
            case 3:
                for (var i = 0; i < 4; i++)
                {
                    var a = i * MathF.PI / 2f;
                    canvas.DrawCircle(c.X + (MathF.Cos(a) * r * 0.3f), c.Y + (MathF.Sin(a) * r * 0.3f), r * 0.27f, ink);
                }

                break;
            case 4:
                using (var body = Fill.Solid(SKColors.Black))
                    canvas.DrawCircle(c.X, c.Y + (r * 0.1f), r * 0.45f, body);
                canvas.DrawCircle(c.X + (r * 0.35f), c.Y - (r * 0.45f), r * 0.14f, ink);
                break;
            default:
                Depth.Sparkle(canvas, c, r * 0.6f, fg);
                break;
        }
    }
}
