/*
 * Paints icons, buttons and window pictures onto a canvas at the width and height the caller
 * passes. Painters that call ArtBox.Fit draw in a fixed design space, such as 100 by 100 units,
 * and must end with canvas.Restore so the caller gets its own canvas state back. Notice,
 * ThreeSingles and RankLine skip that step and compute from the real width and height. Pause,
 * Home, Rank, Share and Task draw bare symbols: RoundButton calls them through its delegate, so
 * their coordinates depend on its design space. Layers go from back to front, with shadow first,
 * then fill, then gloss or star.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Content.Art.Utils;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Blocks;

/// <summary>The block puzzle's icons and window pictures: buttons, crown, trophy, shine, banners, timer ring and badges.</summary>
public static class BlocksIconArt
{
    /// <summary>
    /// Shared by the trophy's base, the shield, the timer's ball and the rank line, so a change
    /// here recolours them together.
    /// </summary>
    private static readonly SKColor Violet = PaintColors.Hex(0x7A3EC8);
    private static readonly SKColor Gold = PaintColors.Hex(0xFFC93C);

    /// <summary>A round glossy button with a white symbol: pause, home, leaderboards, share or tasks.</summary>
    public static void RoundButton(SKCanvas canvas, float w, float h, SKColor color, Action<SKCanvas, SKPaint> symbol)
    {
        // The symbol runs between Fit and Restore, so it draws in 100 by 100 units around the
        // ball's centre (50, 48), whatever the button's real size.
        ArtBox.Fit(canvas, w, h, 100f, 100f);
        Paint.Ball(canvas, new SKPoint(50f, 48f), 44f, color);
        // The paint belongs to this method and is disposed when it returns, so a symbol may draw
        // with it but must not keep or dispose it.
        using var white = Fill.Solid(SKColors.White);
        symbol(canvas, white);
        canvas.Restore();
    }

    public static void Pause(SKCanvas c, SKPaint p)
    {
        c.DrawRoundRect(new SKRect(34f, 28f, 45f, 68f), 4f, 4f, p);
        c.DrawRoundRect(new SKRect(55f, 28f, 66f, 68f), 4f, 4f, p);
    }

    public static void Home(SKCanvas c, SKPaint p)
    {
        // The roof's base is at y 46 and the walls begin at y 44, so the two shapes overlap by 2
        // units and no seam shows between them. The eaves reach 8 units past the walls on both
        // sides.
        using var roof = new SKPath();
        Shapes.AddPolygon(roof, 50f, 22f, 76f, 46f, 24f, 46f);
        c.DrawPath(roof, p);
        c.DrawRoundRect(new SKRect(32f, 44f, 68f, 72f), 3f, 3f, p);
    }

    public static void Rank(SKCanvas c, SKPaint p)
    {
        // The three bars share the base line y 72 and differ only in their tops: heights 26, 42
        // and 18, so the middle is tallest and the right one lowest.
        c.DrawRoundRect(new SKRect(26f, 46f, 40f, 72f), 3f, 3f, p);
        c.DrawRoundRect(new SKRect(43f, 30f, 57f, 72f), 3f, 3f, p);
        c.DrawRoundRect(new SKRect(60f, 54f, 74f, 72f), 3f, 3f, p);
    }

    public static void Share(SKCanvas c, SKPaint p)
    {
        // The lines run between the circles' centres, and the circles drawn afterwards cover their
        // ends. The stroke has its own fixed white, so a different colour in p would change only
        // the circles.
        using var line = Fill.Stroke(SKColors.White, 5f);
        c.DrawLine(34f, 50f, 64f, 34f, line);
        c.DrawLine(34f, 50f, 64f, 66f, line);
        c.DrawCircle(34f, 50f, 9f, p);
        c.DrawCircle(64f, 34f, 9f, p);
        c.DrawCircle(64f, 66f, 9f, p);
    }

    public static void Task(SKCanvas c, SKPaint p)
    {
        c.DrawRoundRect(new SKRect(30f, 24f, 70f, 74f), 6f, 6f, p);
        // Same green as the btn_task button in BlocksPkgArt, so the lines look like slots cut
        // through the white sheet. Change both colours together.
        using var ink = Fill.Stroke(PaintColors.Hex(0x3DA35A), 4f);
        c.DrawLine(38f, 40f, 62f, 40f, ink);
        c.DrawLine(38f, 50f, 62f, 50f, ink);
        c.DrawLine(38f, 60f, 54f, 60f, ink);
    }

    public static void Crown(SKCanvas canvas, float w, float h)
    {
        ArtBox.Fit(canvas, w, h, 100f, 80f);
        using var crown = new SKPath();
        Shapes.AddPolygon(crown, 10f, 70f, 6f, 20f, 30f, 42f, 50f, 8f, 70f, 42f, 94f, 20f, 90f, 70f);
        Depth.Shadow(canvas, crown, 3f, 4f);
        // The gradient runs from y 8 to y 70, the crown's highest and lowest points, so the full
        // range of gold is used.
        using (var fill = Fill.Vertical(8f, 70f, Gold.Lighter(0.35f), Gold.Darker(0.15f)))
            canvas.DrawPath(crown, fill);
        Depth.Gloss(canvas, crown, 0.4f, 0.5f);
        canvas.Restore();
    }

    public static void Trophy(SKCanvas canvas, float w, float h)
    {
        ArtBox.Fit(canvas, w, h, 100f, 100f);
        // Handles are painted before the cup, which then hides their upper ends just inside its
        // rim.
        using (var handles = Fill.Stroke(Gold.Darker(0.1f), 7f))
        {
            // Skia measures angles clockwise from the right, so 90 plus a sweep of 180 goes from
            // the bottom through the left to the top. The other handle starts at -90 and takes the
            // right half.
            canvas.DrawArc(new SKRect(10f, 18f, 40f, 52f), 90f, 180f, false, handles);
            canvas.DrawArc(new SKRect(60f, 18f, 90f, 52f), -90f, 180f, false, handles);
        }

        using var cup = new SKPath();
        cup.MoveTo(24f, 14f);
        cup.LineTo(76f, 14f);
        cup.CubicTo(76f, 50f, 62f, 62f, 50f, 62f);
        cup.CubicTo(38f, 62f, 24f, 50f, 24f, 14f);
        cup.Close();
        Depth.Shadow(canvas, cup, 3f, 5f);
        using (var fill = Fill.Vertical(14f, 62f, Gold.Lighter(0.4f), Gold.Darker(0.2f)))
            canvas.DrawPath(cup, fill);
        Depth.Gloss(canvas, cup, 0.45f, 0.5f);
        Paint.RoundRect(canvas, new SKRect(44f, 60f, 56f, 78f), 3f, Gold, Gold.Darker(0.25f));
        Paint.RoundRect(canvas, new SKRect(28f, 76f, 72f, 90f), 5f, Violet.Lighter(0.2f), Violet.Darker(0.2f), 3f);
        StarArt.DrawStar(canvas, new SKPoint(50f, 34f), 12f);
        canvas.Restore();
    }

    /// <summary>Soft rays around a glow: the shine behind a prize.</summary>
    public static void Light(SKCanvas canvas, float w, float h)
    {
        ArtBox.Fit(canvas, w, h, 200f, 200f);
        var c = new SKPoint(100f, 100f);
        using (var rays = Fill.Solid(PaintColors.Hex(0xFFF3A6).Alpha(0.35f)))
        {
            // Twelve rays stand 30 degrees apart. Each spans 0.1 radian to either side of its
            // angle, about 11.5 degrees in all, which leaves gaps of about 18.5 degrees. At radius
            // 96 a ray is about 19 units wide.
            for (var i = 0; i < 12; i++)
            {
                using var ray = new SKPath();
                var a = i * MathF.PI / 6f;
                ray.MoveTo(c);
                ray.LineTo(c.X + (96f * MathF.Cos(a - 0.1f)), c.Y + (96f * MathF.Sin(a - 0.1f)));
                ray.LineTo(c.X + (96f * MathF.Cos(a + 0.1f)), c.Y + (96f * MathF.Sin(a + 0.1f)));
                ray.Close();
                canvas.DrawPath(ray, rays);
            }
        }

        // Drawn after the rays so the glow softens the centre, where their points meet.
        Paint.Glow(canvas, c, 56f, PaintColors.Hex(0xFFF3A6).Alpha(0.8f));
        canvas.Restore();
    }

    /// <summary>A bright ring behind the celebration text.</summary>
    public static void GoodBurst(SKCanvas canvas, float w, float h)
    {
        ArtBox.Fit(canvas, w, h, 200f, 200f);
        // Half of the 10 unit stroke lies outside radius 80, so the ring ends at 85 and leaves 15
        // units inside the design space for the blur to fade.
        using var ring = Fill.Stroke(SKColors.White.Alpha(0.8f), 10f);
        ring.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
        canvas.DrawCircle(100f, 100f, 80f, ring);
        Depth.Sparkle(canvas, new SKPoint(40f, 40f), 14f, SKColors.White);
        Depth.Sparkle(canvas, new SKPoint(164f, 60f), 10f, SKColors.White);
        Depth.Sparkle(canvas, new SKPoint(150f, 160f), 12f, SKColors.White);
        canvas.Restore();
    }

    /// <summary>The banner of the no-move notice.</summary>
    public static void Notice(SKCanvas canvas, float w, float h)
    {
        // No Fit here: margins, corner radius and rim are in target units and do not grow with the
        // picture. At 640 by 220 the panel is 628 by 194. With no Fit there is also no Restore,
        // since an extra one would pop a state the caller saved.
        var rect = new SKRect(6f, 10f, w - 6f, h - 16f);
        using var path = Paint.RoundRectPath(rect, 36f);
        Depth.Shadow(canvas, path, 8f, 10f, 0.4f);
        using (var fill = Fill.Vertical(rect.Top, rect.Bottom, PaintColors.Hex(0xFF7A8A), PaintColors.Hex(0xD8345A)))
            canvas.DrawPath(path, fill);
        Depth.InnerRim(canvas, path, 4f, 0.6f);
        Depth.Gloss(canvas, path, 0.3f, 0.45f);
    }

    public static void Shield(SKCanvas canvas, float w, float h)
    {
        ArtBox.Fit(canvas, w, h, 90f, 100f);
        using var shield = new SKPath();
        // The outline goes clockwise from the top point (45, 4) and mirrors around x 45, with its
        // sides at 45 plus and minus 39. Move a control point on one side and its twin must move
        // too.
        shield.MoveTo(45f, 4f);
        shield.CubicTo(62f, 12f, 76f, 12f, 84f, 12f);
        shield.CubicTo(84f, 60f, 70f, 84f, 45f, 96f);
        shield.CubicTo(20f, 84f, 6f, 60f, 6f, 12f);
        shield.CubicTo(14f, 12f, 28f, 12f, 45f, 4f);
        shield.Close();
        Depth.Shadow(canvas, shield, 4f, 5f);
        using (var fill = Fill.Vertical(4f, 96f, Violet.Lighter(0.35f), Violet.Darker(0.15f)))
            canvas.DrawPath(shield, fill);
        Depth.InnerRim(canvas, shield, 3f, 0.6f);
        StarArt.DrawStar(canvas, new SKPoint(45f, 48f), 22f);
        canvas.Restore();
    }

    /// <summary>Three single cells in three colours: what the continue gives.</summary>
    public static void ThreeSingles(SKCanvas canvas, float w, float h)
    {
        // Dividing by 3.4 caps three cells at 3 / 3.4 of the width, so the gaps stay positive for
        // any positive width. At 340 by 120 the size is 100 and the gap 10, which puts the cells
        // at x 10, 120 and 230, and at y 10.
        var size = Math.Min(h, w / 3.4f);
        var gap = (w - (3f * size)) / 4f;
        // Colour indexes for BlockCellArt.Block, the same ones that the items block3, block4 and
        // block5 use.
        int[] colors = [3, 4, 5];
        for (var i = 0; i < 3; i++)
        {
            // Save and Restore keep the shifts from adding up, so each cell's position is counted
            // from the picture's own left edge.
            canvas.Save();
            canvas.Translate(gap + (i * (size + gap)), (h - size) / 2f);
            BlockCellArt.Block(canvas, size, size, colors[i]);
            canvas.Restore();
        }
    }

    public static void TimerBack(SKCanvas canvas, float w, float h)
    {
        ArtBox.Fit(canvas, w, h, 100f, 100f);
        Paint.Ball(canvas, new SKPoint(50f, 50f), 44f, Violet);
        canvas.Restore();
    }

    public static void TimerRing(SKCanvas canvas, float w, float h)
    {
        ArtBox.Fit(canvas, w, h, 100f, 100f);
        // A stroke of 8 on radius 46 covers 42 to 50: it overlaps the edge of TimerBack's ball
        // (radius 44) and just reaches the border of the design space. A wider stroke or radius
        // would pass that border.
        using var ring = Fill.Stroke(PaintColors.Hex(0xFFE27A), 8f);
        canvas.DrawCircle(50f, 50f, 46f, ring);
        canvas.Restore();
    }

    public static void RankLine(SKCanvas canvas, float w, float h)
    {
        // Sized from the target itself, with a margin of one unit, so the capsule stretches to any
        // length without distorting its round ends.
        using var path = Shapes.Capsule(new SKRect(1f, 1f, w - 1f, h - 1f));
        using var fill = Fill.Solid(Violet.Alpha(0.12f));
        canvas.DrawPath(path, fill);
    }

    /// <summary>A gold badge with a star: "new best".</summary>
    public static void NewBest(SKCanvas canvas, float w, float h)
    {
        ArtBox.Fit(canvas, w, h, 170f, 90f);
        // The corner radius 35 is half of the 70 unit height, which makes the two ends full half
        // circles.
        using var badge = Paint.RoundRectPath(new SKRect(4f, 10f, 166f, 80f), 35f);
        Depth.Shadow(canvas, badge, 3f, 4f);
        using (var fill = Fill.Vertical(10f, 80f, PaintColors.Hex(0xFF7AB8), PaintColors.Hex(0xD8346A)))
            canvas.DrawPath(badge, fill);
        StarArt.DrawStar(canvas, new SKPoint(85f, 45f), 28f);
        canvas.Restore();
    }

    public static void RedDot(SKCanvas canvas, float w, float h)
    {
        ArtBox.Fit(canvas, w, h, 40f, 40f);
        // Radius 17 leaves 3 units free on all sides of the 40 unit space.
        Paint.Ball(canvas, new SKPoint(20f, 20f), 17f, PaintColors.Hex(0xFF3B3B), shadow: false);
        canvas.Restore();
    }
}
