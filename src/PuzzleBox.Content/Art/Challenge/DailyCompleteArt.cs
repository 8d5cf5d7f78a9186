/*
 * Registers and paints one badge, a tilted calendar page with a star over its lower right corner.
 * Register hands the registry a callback to Badge, which fits the canvas to a 320 unit square,
 * then calls Page and StarSeal and adds the sparkles. The order matters, because later parts cover
 * earlier ones. Page undoes its own rotation before it returns, so the star and sparkles stand
 * upright.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Challenge;

/// <summary>The solved daily puzzle's badge in the package "Dice": a calendar page crowned by a golden star.</summary>
public static class DailyCompleteArt
{
    public const string Package = "Dice";
    /// <summary>
    /// Serves as both the registered size and the side of the design space, so the coordinates
    /// below assume 320 units. Changing it alone would shift the drawing within its square.
    /// </summary>
    public const int Size = 320;

    /// <summary>Every item this registers, for checks that each one draws.</summary>
    public static IReadOnlyList<string> Items { get; } = ["daily_done"];

    public static void Register(ArtRegistry art) =>
        art.Add(Package, "daily_done", Size, Size, (c, x) => Badge(c, x.Width, x.Height));

    /// <summary>
    /// A tilted page with a red binding and two rings, its grid of days, a check on one of them, and a large
    /// star overlapping its corner with sparkles around it.
    /// </summary>
    public static void Badge(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, Size, Size);
        Page(canvas);
        // The centre lies a little inside the page's corner (248, 262), so the star covers that
        // corner and reaches beyond it.
        StarSeal(canvas, new SKPoint(224f, 222f), 84f);
        Depth.Sparkle(canvas, new SKPoint(54f, 70f), 18f, SKColors.White);
        Depth.Sparkle(canvas, new SKPoint(290f, 118f), 14f, PaintColors.Hex(0xFFF3A0));
        Depth.Sparkle(canvas, new SKPoint(110f, 292f), 12f, SKColors.White);
        canvas.Restore();
    }

    private static void Page(SKCanvas canvas)
    {
        canvas.Save();
        // A negative angle turns counter-clockwise. The pivot (150, 160) is close to the page's
        // centre (146, 162), so the page tilts almost in place.
        canvas.RotateDegrees(-8f, 150f, 160f);
        var page = new SKRect(44f, 62f, 248f, 262f);
        using var body = Paint.RoundRectPath(page, 26f);
        Depth.Shadow(canvas, body, 8f, 10f, 0.35f);
        using (var paper = Fill.Vertical(page.Top, page.Bottom, SKColors.White, PaintColors.Hex(0xEFE7FF)))
            canvas.DrawPath(body, paper);

        canvas.Save();
        // The band is a plain rectangle; the clip gives it the page's rounded top corners. The
        // clip must end before the rings are drawn, as they stick out 20 units above the page.
        canvas.ClipPath(body, antialias: true);
        using (var band = Fill.Vertical(page.Top, page.Top + 58f, PaintColors.Hex(0xFF7A8C), PaintColors.Hex(0xE8415A)))
            canvas.DrawRect(new SKRect(page.Left, page.Top, page.Right, page.Top + 58f), band);
        canvas.Restore();
        Depth.Gloss(canvas, body, 0.25f, 0.35f);

        using var ring = Fill.Vertical(page.Top - 18f, page.Top + 20f, PaintColors.Hex(0xF4F4FA), PaintColors.Hex(0x9A94B8));
        // Both rings sit 48 units in from their side of the page: 44 + 48 = 92 and 248 - 48 = 200.
        foreach (var x in new[] { 92f, 200f })
        {
            canvas.DrawRoundRect(new SKRect(x - 9f, page.Top - 20f, x + 9f, page.Top + 22f), 9f, 9f, ring);
        }

        using var cell = Fill.Solid(PaintColors.Hex(0xD9CCF5));
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                // Cells are 30 by 26 with gaps of 12 and 14, so the steps are 42 and 40. Columns
                // start at x 70, 112, 154 and 196, rows at y 142, 182 and 222.
                var x = page.Left + 26f + (column * 42f);
                var y = page.Top + 80f + (row * 40f);
                canvas.DrawRoundRect(new SKRect(x, y, x + 30f, y + 26f), 7f, 7f, cell);
            }
        }

        // Today's cell, ticked.
        var done = new SKRect(page.Left + 26f + 42f, page.Top + 120f, page.Left + 26f + 72f, page.Top + 146f);
        // The rectangle works out at 112, 182 to 142, 208, exactly the cell at row 1, column 1
        // counted from zero, and is painted over it. Its offsets repeat the grid's steps, so
        // change both together.
        using (var green = Fill.Vertical(done.Top, done.Bottom, PaintColors.Hex(0x7BE35A), PaintColors.Hex(0x2FA83A)))
            canvas.DrawRoundRect(done, 7f, 7f, green);
        using var tick = Fill.Stroke(SKColors.White, 5f);
        tick.StrokeCap = SKStrokeCap.Round;
        tick.StrokeJoin = SKStrokeJoin.Round;
        using var check = new SKPath();
        // In page units the tick goes from (119, 195) down to (125, 202) and up to (136, 188),
        // which keeps the 5 unit stroke inside the cell.
        check.MoveTo(done.Left + 7f, done.MidY);
        check.LineTo(done.Left + 13f, done.Bottom - 6f);
        check.LineTo(done.Right - 6f, done.Top + 6f);
        canvas.DrawPath(check, tick);
        canvas.Restore();
    }

    private static void StarSeal(SKCanvas canvas, SKPoint c, float r)
    {
        // WithAlpha takes a byte, so 150 means about 59 percent, unlike the 0 to 1 fractions given
        // to Alpha elsewhere.
        Paint.Glow(canvas, c, r * 1.25f, PaintColors.Hex(0xFFE16A).WithAlpha(150));
        using var outline = Paint.StarPath(c, r, r * 0.52f, 5, r * 0.12f);
        Depth.Shadow(canvas, outline, 6f, 8f, 0.4f);
        using (var rim = Fill.Solid(PaintColors.Hex(0xE07A10)))
            canvas.DrawPath(outline, rim);
        // The golden face is 0.86 of the outline's size, about 72 against 84 units, and sits 3
        // units higher. The orange outline therefore shows all round as a rim, thicker below, like
        // a raised edge.
        using var face = Paint.StarPath(new SKPoint(c.X, c.Y - 3f), r * 0.86f, r * 0.45f, 5, r * 0.1f);
        using (var gold = Fill.Vertical(c.Y - r, c.Y + r, PaintColors.Hex(0xFFF08A), PaintColors.Hex(0xFFB21E)))
            canvas.DrawPath(face, gold);
        Depth.Gloss(canvas, face, 0.5f, 0.5f);
    }
}
