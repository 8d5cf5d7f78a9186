/*
 * Each method paints one part on its own fixed grid, opened by ArtBox.Fit and closed by the final
 * Restore, with a margin left for shadow or glow. The parts share only the gold and plum colours
 * below. Within a part the order matters: the shadow comes first, larger shapes come before the
 * smaller ones that cover their middle, and highlights come late.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Wheel;

/// <summary>The still parts of the lucky wheel: the rim the lights sit on, the stand, the hub, the pointer and the bulbs.</summary>
public static class WheelFrameArt
{
    public const float RimSize = 660f;
    /// <summary>
    /// Stand uses literal points mirrored about x = 180, so a new size here needs new points there
    /// as well.
    /// </summary>
    public const float StandWidth = 360f;
    public const float StandHeight = 220f;
    public const float HubSize = 150f;
    public const float NeedleWidth = 100f;
    public const float NeedleHeight = 140f;
    public const float BulbSize = 48f;

    /// <summary>
    /// The three golds run from lit to shaded. Raised parts use them light at the top; reversing
    /// the order makes an edge look sunken.
    /// </summary>
    private static readonly SKColor GoldLight = new(0xFF, 0xEC, 0x8A);
    private static readonly SKColor Gold = new(0xFF, 0xC2, 0x2E);
    private static readonly SKColor GoldDeep = new(0xC8, 0x74, 0x0C);
    private static readonly SKColor Plum = new(0x8A, 0x2E, 0xC8);
    private static readonly SKColor PlumDeep = new(0x4E, 0x16, 0x8A);

    /// <summary>A thick plum ring framed in gold, with a soft shadow under it; the face sits in its hole.</summary>
    public static void Rim(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, RimSize, RimSize);
        var c = new SKPoint(RimSize / 2f, RimSize / 2f);
        // Centred at 330, the disc leaves a margin of 14 on each side, into which the shadow can
        // spread.
        const float Outer = 316f;
        const float Inner = 268f;
        using var disc = Shapes.Circle(c, Outer);
        Depth.Shadow(canvas, disc, 14f, 16f, 0.35f);
        using (var gold = Fill.Vertical(c.Y - Outer, c.Y + Outer, GoldLight, Gold, GoldDeep))
            canvas.DrawPath(disc, gold);
        // Covers all but the outer 10 of the gold disc. After the lip is drawn, the plum shows
        // from radius 276 to 306.
        using (var band = Fill.Vertical(c.Y - Outer, c.Y + Outer, Plum.Lighter(0.15f), Plum, PlumDeep))
            canvas.DrawCircle(c, Outer - 10f, band);
        Depth.InnerRim(canvas, disc, 6f, 0.55f);
        // The golds are reversed, dark at the top, so the lip seems to slope inwards to the hole.
        using (var lip = Fill.Vertical(c.Y - Inner, c.Y + Inner, GoldDeep, Gold, GoldLight))
            canvas.DrawCircle(c, Inner + 8f, lip);
        // The hole is painted, not cut out. WheelFaceArt's face has a radius of 270, so at the
        // same scale it covers this 268 circle and leaves 6 of the gold lip showing.
        using (var hole = Fill.Solid(PlumDeep))
            canvas.DrawCircle(c, Inner, hole);
        canvas.Restore();
    }

    /// <summary>The wheel's stand: a plum post flaring into a domed foot with a gold trim.</summary>
    public static void Stand(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, StandWidth, StandHeight);
        using var post = new SKPath();
        post.MoveTo(140, 0);
        post.LineTo(220, 0);
        // The sides curve out from 80 wide at the top to 220 at y 150. The foot is drawn later and
        // its top is at 132, so it hides the post's flat lower edge.
        post.CubicTo(226, 90, 250, 130, 290, 150);
        post.LineTo(70, 150);
        post.CubicTo(110, 130, 134, 90, 140, 0);
        post.Close();
        using (var paint = Fill.Linear(new SKPoint(70, 0), new SKPoint(290, 0), [PlumDeep, Plum.Lighter(0.15f), PlumDeep]))
            canvas.DrawPath(post, paint);
        using var foot = new SKPath();
        foot.MoveTo(14, 206);
        foot.CubicTo(14, 150, 90, 132, 180, 132);
        foot.CubicTo(270, 132, 346, 150, 346, 206);
        foot.Close();
        // Cast after the post is painted, so the foot's shadow also falls on the post and sets the
        // foot in front of it.
        Depth.Shadow(canvas, foot, 6f, 8f, 0.35f);
        using (var paint = Fill.Vertical(132, 206, Plum.Lighter(0.25f), Plum, PlumDeep))
            canvas.DrawPath(foot, paint);
        Depth.Gloss(canvas, foot, 0.35f, 0.5f);
        using (var trim = Fill.Stroke(Gold, 6f))
        {
            // Round caps add 3 at each end, so the trim spans x 21 to 339 and stays within the
            // foot.
            trim.StrokeCap = SKStrokeCap.Round;
            canvas.DrawLine(24, 200, 336, 200, trim);
        }

        using (var studs = Fill.Solid(GoldLight))
        {
            foreach (var x in (float[])[100f, 180f, 260f])
                canvas.DrawCircle(x, 170f, 6f, studs);
        }

        canvas.Restore();
    }

    /// <summary>The gold cap over the centre with a star pressed into it.</summary>
    public static void Hub(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, HubSize, HubSize);
        var c = new SKPoint(HubSize / 2f, HubSize / 2f);
        using var disc = Shapes.Circle(c, 66f);
        Depth.Shadow(canvas, disc, 5f, 7f, 0.4f);
        using (var edge = Fill.Vertical(c.Y - 66f, c.Y + 66f, GoldLight, GoldDeep))
            canvas.DrawPath(disc, edge);
        // The gradient's centre is up and to the left, as if lit from there. The far edge of the
        // face is about 84 from it, beyond the radius of 80, so it reaches the full deep gold.
        using (var face = Fill.Radial(new SKPoint(c.X - 18f, c.Y - 22f), 80f, [GoldLight, Gold, GoldDeep], [0f, 0.55f, 1f]))
            canvas.DrawCircle(c, 56f, face);
        using var star = Paint.StarPath(new SKPoint(c.X, c.Y + 2f), 32f, 15f, 5, 3f);
        // Ends at 28 because the lower tips of the star, whose centre is 2 lower than the cap's,
        // lie about 28 below c.
        using (var starFace = Fill.Vertical(c.Y - 32f, c.Y + 28f, SKColors.White, GoldLight))
            canvas.DrawPath(star, starFace);
        using (var starEdge = Fill.Stroke(GoldDeep, 3f))
            canvas.DrawPath(star, starEdge);
        // Laid over the star as well, so that cap and star share one shine.
        Depth.Gloss(canvas, disc, 0.4f, 0.45f);
        canvas.Restore();
    }

    /// <summary>A red pointer hanging from a gold pin, its tip pointing down into the wheel.</summary>
    public static void Needle(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, NeedleWidth, NeedleHeight);
        var pin = new SKPoint(50f, 40f);
        using var blade = new SKPath();
        blade.MoveTo(14f, 44f);
        blade.CubicTo(14f, 10f, 86f, 10f, 86f, 44f);
        // Both sides narrow to a single point at (50, 132), the tip, directly below the pin.
        blade.CubicTo(86f, 66f, 62f, 100f, 50f, 132f);
        blade.CubicTo(38f, 100f, 14f, 66f, 14f, 44f);
        blade.Close();
        Depth.Shadow(canvas, blade, 6f, 6f, 0.4f);
        // Stroked before the red fill, which covers the inner half; 4 of the 8 stays visible as a
        // gold border.
        using (var goldEdge = Fill.Stroke(Gold, 8f))
        {
            // A mitred corner at this narrow tip would reach about 11 below it, to y 143, outside
            // the 140 high box; a round one ends at 136.
            goldEdge.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawPath(blade, goldEdge);
        }

        using (var red = Fill.Vertical(10f, 132f, new SKColor(0xFF, 0x7A, 0x8A), new SKColor(0xE8, 0x2A, 0x48), new SKColor(0xA8, 0x10, 0x2A)))
            canvas.DrawPath(blade, red);
        Depth.Gloss(canvas, blade, 0.45f, 0.4f);
        Paint.Ball(canvas, pin, 15f, Gold);
        canvas.Restore();
    }

    /// <summary>A bulb in a gold socket on the rim: lit warm white with a halo, or a dark glass bead.</summary>
    public static void Bulb(SKCanvas canvas, float width, float height, bool lit)
    {
        ArtBox.Fit(canvas, width, height, BulbSize, BulbSize);
        var c = new SKPoint(BulbSize / 2f, BulbSize / 2f);
        // The halo's radius of 24 is half the box, so it fills the picture without passing its
        // edges.
        if (lit)
            Paint.Glow(canvas, c, 24f, new SKColor(0xFF, 0xF0, 0x90));
        // The glass on top has a radius of 10, which leaves a gold ring 3 wide around it.
        using (var socket = Fill.Vertical(c.Y - 13f, c.Y + 13f, GoldLight, GoldDeep))
            canvas.DrawCircle(c, 13f, socket);
        // Either set must hold three colours, one for each stop of the gradient below.
        var glass = lit
            ? new[] { SKColors.White, new SKColor(0xFF, 0xF4, 0xB0), new SKColor(0xFF, 0xC0, 0x30) }
            : [new SKColor(0xB8, 0x98, 0xD8), new SKColor(0x6A, 0x3E, 0xA0), new SKColor(0x3E, 0x1A, 0x70)];
        // The centre is shifted by 3 each way, so the lower right edge is about 14 away, past the
        // radius of 13, and shows the last colour.
        using (var bulb = Fill.Radial(new SKPoint(c.X - 3f, c.Y - 3f), 13f, glass, [0f, 0.5f, 1f]))
            canvas.DrawCircle(c, 10f, bulb);
        using (var shine = Fill.Solid(SKColors.White.Alpha(lit ? 0.9f : 0.5f)))
            canvas.DrawCircle(c.X - 3.5f, c.Y - 4f, 2.6f, shine);
        canvas.Restore();
    }
}
