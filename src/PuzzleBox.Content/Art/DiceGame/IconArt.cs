/*
 * Draws the round button and the icons of the dice screen, each as one method that scales its
 * shapes to the width and height it is given. Round paints only the button's body; the white
 * pause, replay and shuffle symbols are separate pictures with no background of their own. Shapes
 * are painted from back to front, so the order of the draw calls decides what covers what. The
 * only shared state is the gold used by the crown and the star.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.DiceGame;

/// <summary>The round buttons and icons of the dice screen: pause, replay, shuffle, crown, calendar, star, rocket and the experience orb.</summary>
public static class IconArt
{
    public const float Size = 96f;

    private static readonly SKColor Gold = new(0xFF, 0xC8, 0x2E);

    /// <summary>A round candy button in <paramref name="color"/>.</summary>
    public static void Round(SKCanvas canvas, float width, float height, SKColor color)
    {
        var r = Math.Min(width, height) * 0.44f;
        // The centre sits slightly above the middle to leave room for the side and the shadow
        // below. At 96 the face is centred at 45.12 with radius 42.24, and the side ends at about
        // 91.6.
        var c = new SKPoint(width / 2f, height * 0.47f);
        // The same circle moved down by a tenth of the radius; only its lower crescent shows once
        // the face is painted over it, which gives the button its thickness.
        using var side = Shapes.Circle(new SKPoint(c.X, c.Y + (r * 0.1f)), r);
        Depth.Shadow(canvas, side, r * 0.1f, r * 0.1f, 0.35f);
        using (var sidePaint = Fill.Solid(color.Darker(0.35f)))
            canvas.DrawPath(side, sidePaint);
        using var face = Shapes.Circle(c, r);
        using (var facePaint = Fill.Vertical(c.Y - r, c.Y + r, color.Lighter(0.3f), color))
            canvas.DrawPath(face, facePaint);
        Depth.Gloss(canvas, face, 0.35f, 0.5f);
    }

    public static void Pause(SKCanvas canvas, float width, float height)
    {
        using var paint = Fill.Solid(SKColors.White);
        var w = width * 0.12f;
        var h = height * 0.42f;
        var top = (height - h) / 2f;
        // The bars mirror each other about the centre line: each is w wide and starts 0.6w from
        // it, leaving a gap of 1.2w. At a width of 96 the bars are 11.52 wide and 13.8 apart.
        canvas.DrawRoundRect(new SKRect((width / 2f) - (w * 1.6f), top, (width / 2f) - (w * 0.6f), top + h), w * 0.4f, w * 0.4f, paint);
        canvas.DrawRoundRect(new SKRect((width / 2f) + (w * 0.6f), top, (width / 2f) + (w * 1.6f), top + h), w * 0.4f, w * 0.4f, paint);
    }

    public static void Replay(SKCanvas canvas, float width, float height)
    {
        var c = new SKPoint(width / 2f, height / 2f);
        var r = width * 0.24f;
        using var arc = Fill.Stroke(SKColors.White, width * 0.1f);
        arc.StrokeCap = SKStrokeCap.Round;
        using var path = new SKPath();
        // Angles run clockwise from the right, as y points down. The arc starts at -60 degrees and
        // sweeps 290 to end at 230, leaving a 70 degree gap near the top.
        path.AddArc(new SKRect(c.X - r, c.Y - r, c.X + r, c.Y + r), -60f, 290f);
        canvas.DrawPath(path, arc);
        // The arrowhead sits at the arc's start, so this angle must match the one given to AddArc.
        // The head's offsets below are fixed for that position and would not turn with a different
        // angle.
        var tip = new SKPoint(c.X + (r * MathF.Cos(-60f * MathF.PI / 180f)), c.Y + (r * MathF.Sin(-60f * MathF.PI / 180f)));
        using var head = new SKPath();
        head.MoveTo(tip.X + (width * 0.14f), tip.Y - (width * 0.02f));
        head.LineTo(tip.X - (width * 0.04f), tip.Y - (width * 0.12f));
        head.LineTo(tip.X - (width * 0.01f), tip.Y + (width * 0.1f));
        head.Close();
        using var fill = Fill.Solid(SKColors.White);
        canvas.DrawPath(head, fill);
    }

    /// <summary>Two curved arrows chasing each other: a new set.</summary>
    public static void Shuffle(SKCanvas canvas, float width, float height)
    {
        var c = new SKPoint(width / 2f, height / 2f);
        var r = width * 0.26f;
        using var arc = Fill.Stroke(SKColors.White, width * 0.09f);
        arc.StrokeCap = SKStrokeCap.Round;
        using var fill = Fill.Solid(SKColors.White);
        // The two starts are half a turn apart, so the arrows are the same shape rotated. Each
        // sweeps 130 degrees, to 330 and 150, which leaves two gaps of 50 degrees for the heads.
        foreach (var start in new[] { 200f, 20f })
        {
            using var path = new SKPath();
            path.AddArc(new SKRect(c.X - r, c.Y - r, c.X + r, c.Y + r), start, 130f);
            canvas.DrawPath(path, arc);
            var a = (start + 130f) * MathF.PI / 180f;
            var tip = new SKPoint(c.X + (r * MathF.Cos(a)), c.Y + (r * MathF.Sin(a)));
            // The direction of clockwise travel at the arc's end, at right angles to the outward
            // direction. At 150 degrees, on the lower left, it is about (-0.5, -0.87), so that
            // head points up and to the left.
            var along = new SKPoint(-MathF.Sin(a), MathF.Cos(a));
            var out1 = new SKPoint(MathF.Cos(a), MathF.Sin(a));
            var s = width * 0.11f;
            using var head = new SKPath();
            // The point of the head lies s ahead along the travel direction, and its base spans
            // 0.8s to either side of the arc, so the head turns with the arc's end.
            head.MoveTo(tip.X + (along.X * s), tip.Y + (along.Y * s));
            head.LineTo(tip.X + (out1.X * s * 0.8f), tip.Y + (out1.Y * s * 0.8f));
            head.LineTo(tip.X - (out1.X * s * 0.8f), tip.Y - (out1.Y * s * 0.8f));
            head.Close();
            canvas.DrawPath(head, fill);
        }
    }

    public static void Crown(SKCanvas canvas, float width, float height)
    {
        using var path = new SKPath();
        var l = width * 0.12f;
        var rgt = width * 0.88f;
        var top = height * 0.22f;
        var bottom = height * 0.78f;
        // The outline runs clockwise from the lower left: three peaks, the middle one highest at
        // 0.22 of the height, with two valleys at 0.52 between them.
        path.MoveTo(l, bottom);
        path.LineTo(l, height * 0.32f);
        path.LineTo(width * 0.32f, height * 0.52f);
        path.LineTo(width * 0.5f, top);
        path.LineTo(width * 0.68f, height * 0.52f);
        path.LineTo(rgt, height * 0.32f);
        path.LineTo(rgt, bottom);
        path.Close();
        Depth.Shadow(canvas, path, height * 0.04f, height * 0.04f, 0.35f);
        using (var fill = Fill.Vertical(top, bottom, Gold.Lighter(0.35f), Gold.Darker(0.15f)))
            canvas.DrawPath(path, fill);
        using (var edge = Fill.Stroke(Gold.Darker(0.4f), width * 0.03f))
        {
            // Round joins keep the outline from growing long spikes at the sharp peaks.
            edge.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawPath(path, edge);
        }

        using var gem = Fill.Solid(new SKColor(0xFF, 0x4F, 0x7B));
        canvas.DrawCircle(width * 0.5f, height * 0.62f, width * 0.07f, gem);
    }

    public static void Calendar(SKCanvas canvas, float width, float height)
    {
        var rect = new SKRect(width * 0.18f, height * 0.22f, width * 0.82f, height * 0.82f);
        using var body = Paint.RoundRectPath(rect, width * 0.08f);
        using (var paper = Fill.Solid(SKColors.White))
            canvas.DrawPath(body, paper);
        using var band = Paint.RoundRectPath(new SKRect(rect.Left, rect.Top, rect.Right, rect.Top + (rect.Height * 0.3f)), width * 0.08f);
        using (var red = Fill.Solid(new SKColor(0xFF, 0x5A, 0x6E)))
            canvas.DrawPath(band, red);
        using var dot = Fill.Solid(new SKColor(0x6A, 0x4C, 0xC8));
        for (var i = 0; i < 3; i++)
        {
            // Dots stand at 0.22, 0.50 and 0.78 of the page's width and at 0.55 and 0.80 of its
            // height, which keeps both rows below the red band that ends at 0.3.
            for (var j = 0; j < 2; j++)
                canvas.DrawCircle(rect.Left + (rect.Width * (0.22f + (i * 0.28f))), rect.Top + (rect.Height * (0.55f + (j * 0.25f))), width * 0.04f, dot);
        }
    }

    public static void Star(SKCanvas canvas, float width, float height) =>
        Paint.Star(canvas, new SKPoint(width / 2f, height / 2f), Math.Min(width, height) * 0.45f, Gold);

    /// <summary>A little red rocket pointing right, with a flame.</summary>
    public static void Rocket(SKCanvas canvas, float width, float height)
    {
        var cy = height / 2f;
        using var flame = new SKPath();
        flame.MoveTo(width * 0.28f, cy - (height * 0.12f));
        // A quadratic curve reaches only halfway to its control point, so the flame's tip is at
        // 0.15 of the width, not 0.02.
        flame.QuadTo(width * 0.02f, cy, width * 0.28f, cy + (height * 0.12f));
        flame.Close();
        // The flame fades in from transparent at the tail to orange at the hull. The hull is
        // painted later and starts at 0.26, so it covers the flame's straight edge at 0.28.
        using (var fire = Fill.Linear(new SKPoint(width * 0.05f, cy), new SKPoint(width * 0.3f, cy), [new SKColor(0xFF, 0xE0, 0x4A).WithAlpha(0), new SKColor(0xFF, 0x9A, 0x2A)]))
            canvas.DrawPath(flame, fire);
        var body = new SKRect(width * 0.26f, cy - (height * 0.16f), width * 0.82f, cy + (height * 0.16f));
        using var hull = new SKPath();
        // The corner radius is half the hull's height of 0.32, so both ends are fully rounded.
        hull.AddRoundRect(body, height * 0.16f, height * 0.16f);
        using var nose = new SKPath();
        nose.MoveTo(width * 0.78f, cy - (height * 0.16f));
        nose.QuadTo(width * 0.98f, cy, width * 0.78f, cy + (height * 0.16f));
        nose.Close();
        // Hull and nose share one gradient laid out in canvas coordinates, so the colours line up
        // where the nose overlaps the hull and no seam shows.
        using (var red = Fill.Vertical(body.Top, body.Bottom, new SKColor(0xFF, 0x6B, 0x6B), new SKColor(0xC9, 0x2A, 0x3A)))
        {
            canvas.DrawPath(hull, red);
            canvas.DrawPath(nose, red);
        }

        using var window = Fill.Solid(new SKColor(0x9B, 0xE7, 0xFF));
        canvas.DrawCircle(width * 0.6f, cy, height * 0.07f, window);
        Depth.Gloss(canvas, hull, 0.3f, 0.5f);
    }

    /// <summary>A glowing green orb of experience.</summary>
    public static void Orb(SKCanvas canvas, float width, float height)
    {
        var c = new SKPoint(width / 2f, height / 2f);
        // The glow goes under the ball and reaches almost to the edge of the box, at 0.48 of the
        // width against the ball's 0.26. The ball's own shadow is switched off, which keeps dark
        // tones out of the light around it.
        Paint.Glow(canvas, c, width * 0.48f, new SKColor(0x7CFF9E).Alpha(0.6f));
        Paint.Ball(canvas, c, width * 0.26f, new SKColor(0x3D, 0xDC, 0x84), shadow: false);
    }
}
