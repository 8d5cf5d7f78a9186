/*
 * Draws the small corner badge of a special die: a coloured ball with a symbol on top, both chosen
 * by the kind number. Mark picks the colour pair in one switch and the symbol in a second, so the
 * two must agree on what each number means. All offsets are fractions of the ball's radius,
 * measured from the centre, so the badge scales as a whole.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.DiceGame;

/// <summary>The marking badges "mark1".."mark5" a special die carries in its corner.</summary>
public static class MarkArt
{
    public const float Size = 128f;
    /// <summary>
    /// DiceGameArt builds its list of mark names from this count; Mark itself does not check
    /// against it.
    /// </summary>
    public const int Marks = 5;

    /// <summary>The corner badge of a marked die: chest, star, clover, bomb or the daily sparkle.</summary>
    public static void Mark(SKCanvas canvas, float width, float height, int kind)
    {
        var c = new SKPoint(width / 2f, height / 2f);
        var r = Math.Min(width, height) * 0.42f;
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
                // The lid overlaps the top 0.1r of the chest and is drawn after it, so its lighter
                // gold hides the chest's upper edge.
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
                    // Quarter turns put the leaves right, below, left and above. Neighbouring
                    // centres are about 0.42r apart, less than two leaf radii (0.54r), so the
                    // leaves join.
                    var a = i * MathF.PI / 2f;
                    canvas.DrawCircle(c.X + (MathF.Cos(a) * r * 0.3f), c.Y + (MathF.Sin(a) * r * 0.3f), r * 0.27f, ink);
                }

                break;
            case 4:
                using (var body = Fill.Solid(SKColors.Black))
                    canvas.DrawCircle(c.X, c.Y + (r * 0.1f), r * 0.45f, body);
                // For the bomb the ink colours only this spark at the upper right; the body has
                // its own black paint.
                canvas.DrawCircle(c.X + (r * 0.35f), c.Y - (r * 0.45f), r * 0.14f, ink);
                break;
            default:
                Depth.Sparkle(canvas, c, r * 0.6f, fg);
                break;
        }
    }
}
