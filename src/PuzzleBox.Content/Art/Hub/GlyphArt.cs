/*
 * Turns small path builders into white button pictograms. Draw creates an empty path, lets the
 * chosen builder add its shapes in 100 x 100 units, and fills the result twice: first as a blurred
 * dark drop, then in near white. The path uses the even-odd rule, under which a point covered by
 * an even number of shapes stays clear, so a detail laid inside a filled area shows as a hole.
 * That makes the order of the Add calls and of Simplify matter in the builders.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Hub;

/// <summary>
/// The white pictograms of the hub's buttons, each drawn in a 100 x 100 box with a soft dark drop so it
/// reads on any button colour.
/// </summary>
public static class GlyphArt
{
    public const float Size = 100f;

    /// <summary>
    /// Maps an item name to the builder that Draw takes as its last argument. Names are compared
    /// exactly, including case, and indexing with a missing name throws.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<SKPath>> Glyphs = new Dictionary<string, Action<SKPath>>
    {
        ["icon_gear"] = Gear,
        ["icon_task"] = Task,
        ["icon_trophy"] = Trophy,
        ["icon_calendar"] = Calendar,
        ["icon_lock"] = Lock,
        ["icon_power"] = Power,
        ["icon_rank"] = Podium,
        ["icon_music"] = Note,
        ["icon_sound"] = Speaker,
        ["icon_home"] = Home,
        ["icon_play"] = Play,
        ["icon_theme"] = Palette,
        ["icon_share"] = Share,
        ["icon_mail"] = Mail,
        ["icon_globe"] = Globe,
        ["icon_shield"] = Shield,
        ["icon_vibrate"] = Phone,
        ["icon_rate"] = Star,
    };

    public static void Draw(SKCanvas canvas, float width, float height, Action<SKPath> glyph)
    {
        ArtBox.Fit(canvas, width, height, Size, Size);
        // Belongs to this call and is disposed at its end, so a builder should only add shapes to
        // it and not keep it. The even-odd fill is set before the builder runs because the cut-out
        // details rely on it.
        using var path = new SKPath { FillType = SKPathFillType.EvenOdd };
        glyph(path);
        using (var drop = Fill.Solid(new SKColor(30, 20, 60).Alpha(0.35f)))
        {
            drop.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            canvas.Save();
            // Moves only the drop down by 4 units; the inner Restore takes this back before the
            // white fill, and the last Restore undoes Fit.
            canvas.Translate(0f, 4f);
            canvas.DrawPath(path, drop);
            canvas.Restore();
        }

        using var white = Fill.Vertical(10f, 90f, SKColors.White, PaintColors.Hex(0xEAF2FF));
        canvas.DrawPath(path, white);
        canvas.Restore();
    }

    private static void Gear(SKPath p)
    {
        for (var i = 0; i < 8; i++)
        {
            // One upright tooth at the top, turned about the box's centre in steps of 45 degrees.
            // It spans 42 down to 20 units from that centre.
            using var tooth = Paint.RoundRectPath(new SKRect(42f, 8f, 58f, 30f), 4f);
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 45f, 50f, 50f));
            p.AddPath(tooth);
        }

        p.AddCircle(50f, 50f, 30f);
        Simplify(p);
        // Added after Simplify and inside the wheel, so it becomes the axle hole.
        p.AddCircle(50f, 50f, 12f);
    }

    private static void Task(SKPath p)
    {
        p.AddRoundRect(new SKRect(20f, 16f, 80f, 90f), 10f, 10f);
        p.AddRoundRect(new SKRect(34f, 8f, 66f, 24f), 6f, 6f);
        Simplify(p);
        // The three bars start at y 38, 54 and 70 and lie wholly inside the sheet, so they show as
        // cut-out lines.
        for (var i = 0; i < 3; i++)
            p.AddRoundRect(new SKRect(32f, 38f + (i * 16f), 68f, 46f + (i * 16f)), 4f, 4f);
    }

    private static void Trophy(SKPath p)
    {
        p.MoveTo(26f, 14f);
        p.LineTo(74f, 14f);
        p.CubicTo(74f, 50f, 62f, 60f, 50f, 62f);
        p.CubicTo(38f, 60f, 26f, 50f, 26f, 14f);
        p.Close();
        p.AddRect(new SKRect(44f, 60f, 56f, 76f));
        p.AddRoundRect(new SKRect(30f, 76f, 70f, 90f), 5f, 5f);
        using var handles = new SKPath();
        handles.AddCircle(24f, 30f, 12f);
        handles.AddCircle(76f, 30f, 12f);
        using var holes = new SKPath();
        holes.AddCircle(24f, 30f, 6f);
        holes.AddCircle(76f, 30f, 6f);
        // Circles of radius 12 less circles of radius 6 leave rings 6 units wide. The subtraction
        // happens on temporary paths, so p receives only the finished rings; if Op returns null,
        // the trophy is drawn without handles.
        using var ring = handles.Op(holes, SKPathOp.Difference);
        if (ring is not null)
            p.AddPath(ring);
        Simplify(p);
    }

    private static void Calendar(SKPath p)
    {
        p.AddRoundRect(new SKRect(14f, 20f, 86f, 88f), 10f, 10f);
        p.AddRoundRect(new SKRect(28f, 10f, 38f, 28f), 4f, 4f);
        p.AddRoundRect(new SKRect(62f, 10f, 72f, 28f), 4f, 4f);
        Simplify(p);
        // Two rows of three day cells, 19 units apart each way. They lie inside the page and below
        // the tabs, which end at y 28, so each one is a hole.
        for (var r = 0; r < 2; r++)
        {
            for (var c = 0; c < 3; c++)
                p.AddRoundRect(new SKRect(24f + (c * 19f), 44f + (r * 19f), 38f + (c * 19f), 56f + (r * 19f)), 3f, 3f);
        }
    }

    private static void Lock(SKPath p)
    {
        p.AddRoundRect(new SKRect(22f, 44f, 78f, 90f), 10f, 10f);
        using var shackle = new SKPath();
        shackle.AddRoundRect(new SKRect(30f, 12f, 70f, 60f), 20f, 20f);
        using var inner = new SKPath();
        inner.AddRoundRect(new SKRect(40f, 22f, 60f, 60f), 10f, 10f);
        // The outer shape is 40 wide and the inner one 20, which leaves sides 10 units thick. A
        // null result leaves out the shackle and keeps the rest.
        using var ring = shackle.Op(inner, SKPathOp.Difference);
        if (ring is not null)
            p.AddPath(ring);
        Simplify(p);
        p.AddCircle(50f, 64f, 7f);
    }

    private static void Power(SKPath p)
    {
        using var ring = new SKPath();
        // Starts at -60 degrees and sweeps 300, leaving a 60 degree gap centred at the top. With
        // the 12 wide stroke and its round ends, the bar has about 5 units free on each side.
        ring.AddArc(new SKRect(16f, 18f, 84f, 86f), -60f, 300f);
        Shapes.AddStroke(p, ring, 12f, SKStrokeCap.Round);
        p.AddRoundRect(new SKRect(44f, 8f, 56f, 52f), 6f, 6f);
        Simplify(p);
    }

    private static void Podium(SKPath p)
    {
        // The steps share a base at y 88 and are 48, 32 and 22 units high: middle, left, right.
        p.AddRoundRect(new SKRect(36f, 40f, 64f, 88f), 4f, 4f);
        p.AddRoundRect(new SKRect(10f, 56f, 38f, 88f), 4f, 4f);
        p.AddRoundRect(new SKRect(62f, 66f, 90f, 88f), 4f, 4f);
        using var star = Paint.StarPath(new SKPoint(50f, 22f), 14f, 6.5f, 5, 1.5f);
        p.AddPath(star);
        Simplify(p);
    }

    private static void Note(SKPath p)
    {
        p.AddOval(new SKRect(14f, 64f, 42f, 86f));
        p.AddOval(new SKRect(58f, 56f, 86f, 78f));
        p.AddRect(new SKRect(34f, 22f, 42f, 74f));
        p.AddRect(new SKRect(78f, 14f, 86f, 66f));
        Shapes.AddPolygon(p, 34f, 22f, 86f, 12f, 86f, 26f, 34f, 36f);
        Simplify(p);
    }

    private static void Speaker(SKPath p)
    {
        Shapes.AddPolygon(p, 12f, 38f, 30f, 38f, 52f, 18f, 52f, 82f, 30f, 62f, 12f, 62f);
        foreach (var r in (ReadOnlySpan<float>)[16f, 30f])
        {
            using var arc = new SKPath();
            // From -50 degrees over 100, so each arc is centred on the direction pointing right.
            // Both share the centre (52, 50) on the cone's open edge.
            arc.AddArc(new SKRect(52f - r, 50f - r, 52f + r, 50f + r), -50f, 100f);
            Shapes.AddStroke(p, arc, 8f, SKStrokeCap.Round);
        }

        Simplify(p);
    }

    private static void Home(SKPath p)
    {
        Shapes.AddPolygon(p, 50f, 10f, 92f, 48f, 80f, 48f, 80f, 88f, 20f, 88f, 20f, 48f, 8f, 48f);
        // Lies inside the walls and ends level with them at y 88, so it cuts out an open doorway.
        // Simplify is not called here.
        p.AddRoundRect(new SKRect(40f, 60f, 60f, 88f), 4f, 4f);
    }

    private static void Play(SKPath p)
    {
        Shapes.AddPolygon(p, 30f, 14f, 84f, 50f, 30f, 86f);
    }

    private static void Palette(SKPath p)
    {
        p.AddOval(new SKRect(8f, 14f, 92f, 86f));
        Simplify(p);
        // These four circles lie inside the oval and do not touch one another, so each is a hole.
        p.AddCircle(30f, 40f, 7f);
        p.AddCircle(50f, 28f, 7f);
        p.AddCircle(70f, 40f, 7f);
        p.AddCircle(62f, 66f, 10f);
    }

    private static void Share(SKPath p)
    {
        using var lines = new SKPath();
        lines.MoveTo(28f, 50f);
        lines.LineTo(72f, 24f);
        lines.MoveTo(28f, 50f);
        lines.LineTo(72f, 76f);
        Shapes.AddStroke(p, lines, 8f);
        p.AddCircle(26f, 50f, 14f);
        p.AddCircle(74f, 24f, 14f);
        p.AddCircle(74f, 76f, 14f);
        Simplify(p);
    }

    private static void Mail(SKPath p)
    {
        p.AddRoundRect(new SKRect(10f, 22f, 90f, 80f), 8f, 8f);
        // A V-shaped band, 8 units high, inside the envelope; it is cut out and reads as the edge
        // of the flap.
        Shapes.AddPolygon(p, 16f, 28f, 50f, 56f, 84f, 28f, 84f, 36f, 50f, 64f, 16f, 36f);
    }

    private static void Globe(SKPath p)
    {
        p.AddCircle(50f, 50f, 40f);
        p.AddOval(new SKRect(32f, 14f, 68f, 86f));
        // The three shapes overlap on purpose under the even-odd rule. At (50, 50) all three cover
        // the point and it is white; at (20, 50) circle and band make two, so it is clear, as is
        // (50, 30) with circle and oval.
        p.AddRect(new SKRect(12f, 46f, 88f, 54f));
    }

    private static void Shield(SKPath p)
    {
        p.MoveTo(50f, 8f);
        p.LineTo(86f, 22f);
        p.CubicTo(86f, 60f, 70f, 80f, 50f, 92f);
        p.CubicTo(30f, 80f, 14f, 60f, 14f, 22f);
        p.Close();
        // The tick lies wholly inside the shield and is therefore cut out of it.
        Shapes.AddPolygon(p, 34f, 50f, 46f, 62f, 68f, 38f, 74f, 44f, 46f, 74f, 28f, 56f);
    }

    private static void Phone(SKPath p)
    {
        p.AddRoundRect(new SKRect(30f, 10f, 70f, 90f), 8f, 8f);
        // Inside the body, so the screen is a hole. The waves stay at least 9 units away from the
        // body and remain solid.
        p.AddRoundRect(new SKRect(36f, 20f, 64f, 74f), 3f, 3f);
        using var waves = new SKPath();
        waves.MoveTo(18f, 34f);
        waves.LineTo(12f, 50f);
        waves.LineTo(18f, 66f);
        waves.MoveTo(82f, 34f);
        waves.LineTo(88f, 50f);
        waves.LineTo(82f, 66f);
        Shapes.AddStroke(p, waves, 6f, SKStrokeCap.Round);
    }

    private static void Star(SKPath p)
    {
        using var star = Paint.StarPath(new SKPoint(50f, 54f), 44f, 20f, 5, 5f);
        p.AddPath(star);
    }

    /// <summary>Merges the shapes added so far into one outline, so overlaps do not cut holes.</summary>
    private static void Simplify(SKPath p)
    {
        // A null result leaves p exactly as the builder made it, and the glyph is still drawn.
        using var merged = p.Simplify();
        if (merged is null)
            return;
        // Reset also puts the fill type back to its default, so even-odd has to be set again below
        // for the holes that builders add afterwards.
        p.Reset();
        p.AddPath(merged);
        p.FillType = SKPathFillType.EvenOdd;
    }
}
