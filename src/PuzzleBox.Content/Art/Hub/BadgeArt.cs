/*
 * Paints small hub marks at the size asked for, using fixed coordinates inside a design box. Each
 * method opens with ArtBox.Fit for its own box and ends with canvas.Restore, which undoes the
 * state Fit set up; a return between the two would leave the canvas changed for the next painter.
 * In between, layers go on from back to front. Nothing is remembered between calls, so a toggle's
 * state and a medal's tier come in as arguments.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Hub;

/// <summary>Small marks: the red dot of something waiting, the "now" tag of the game chosen last, a toggle's track, and the level medals.</summary>
public static class BadgeArt
{
    /// <summary>
    /// These sizes are the design boxes that the coordinates in the methods are written for, so
    /// changing one means redrawing its shapes to match.
    /// </summary>
    public const float DotSize = 40f;
    public const float TagWidth = 120f;
    public const float TagHeight = 56f;
    public const float ToggleWidth = 120f;
    public const float ToggleHeight = 64f;
    public const float MedalSize = 120f;

    /// <summary>The medal colours by tier; tiers beyond the list reuse the last.</summary>
    private static readonly uint[] MedalColors = [0xD98A4A, 0xB8C4D6, 0xFFC83A, 0x3DDC84, 0x2EB4F0, 0x9E57E8, 0xFF5468, 0x22C3B5, 0xE055C8, 0xF2B31B];

    public static void RedDot(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, DotSize, DotSize);
        // Radius 15 plus half of the 3.5 rim reaches 16.75 from the centre, which leaves 3.25
        // units of the box for the shadow.
        using var dot = Shapes.Circle(new SKPoint(20f, 20f), 15f);
        Depth.Shadow(canvas, dot, 2f, 2f, 0.35f);
        using (var paint = Fill.Radial(new SKPoint(15f, 14f), 20f, [PaintColors.Hex(0xFF8A8A), PaintColors.Hex(0xF0304A)]))
            canvas.DrawPath(dot, paint);
        using var rim = Fill.Stroke(SKColors.White, 3.5f);
        canvas.DrawPath(dot, rim);
        canvas.Restore();
    }

    public static void NowTag(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, TagWidth, TagHeight);
        // The tag ends at 48 in a box 56 high, which keeps 8 units free below for the shadow.
        var rect = new SKRect(4f, 4f, 116f, 48f);
        using var tag = Shapes.Capsule(rect);
        Depth.Shadow(canvas, tag, 3f, 3f, 0.35f);
        using (var paint = Fill.Vertical(rect.Top, rect.Bottom, PaintColors.Hex(0x8EF06A), PaintColors.Hex(0x2FB83A)))
            canvas.DrawPath(tag, paint);
        using var rim = Fill.Stroke(SKColors.White, 3f);
        canvas.DrawPath(tag, rim);
        using var play = new SKPath();
        // The mark is a play triangle, not text. Its corners at 14 and 38 centre it on the tag's
        // middle line, y = 26.
        play.MoveTo(48f, 14f);
        play.LineTo(74f, 26f);
        play.LineTo(48f, 38f);
        play.Close();
        using var white = Fill.Solid(SKColors.White);
        canvas.DrawPath(play, white);
        canvas.Restore();
    }

    /// <summary>A toggle's track with its knob: green with the knob right when on, grey with it left when off.</summary>
    public static void Toggle(SKCanvas canvas, float width, float height, bool on)
    {
        ArtBox.Fit(canvas, width, height, ToggleWidth, ToggleHeight);
        var track = new SKRect(4f, 8f, 116f, 58f);
        using var path = Shapes.Capsule(track);
        // The darker colour is on top in both states, so the track looks sunken, while the knob is
        // lightest on top and looks raised.
        using (var paint = Fill.Vertical(track.Top, track.Bottom, on ? PaintColors.Hex(0x3CC23E) : PaintColors.Hex(0xA8A3C2), on ? PaintColors.Hex(0x6FE35A) : PaintColors.Hex(0xC9C5DD)))
            canvas.DrawPath(path, paint);
        using var inset = Fill.Stroke(new SKColor(30, 20, 60).Alpha(0.2f), 3f);
        canvas.DrawPath(path, inset);
        // The track's round ends have radius 25 and centres at x 29 and 91, so a knob of radius 22
        // at 30 or 90 keeps 4 units from the near end. Its y of 31 is 2 above the track's middle,
        // which leaves more room below for its shadow.
        var knob = new SKPoint(on ? 90f : 30f, 31f);
        using var knobPath = Shapes.Circle(knob, 22f);
        Depth.Shadow(canvas, knobPath, 2f, 3f, 0.35f);
        using var white = Fill.Vertical(knob.Y - 22f, knob.Y + 22f, SKColors.White, PaintColors.Hex(0xE4E1F0));
        canvas.DrawPath(knobPath, white);
        canvas.Restore();
    }

    /// <summary>Medal <paramref name="tier"/> (levels 10 x (tier - 1) + 1 to 10 x tier): a star on a coloured disc with a ribbon and the tier number.</summary>
    public static void Medal(SKCanvas canvas, float width, float height, int tier)
    {
        ArtBox.Fit(canvas, width, height, MedalSize, MedalSize);
        // Only the colour is clamped: tier 0 or less takes the first entry and tier 12 the tenth,
        // while the number painted further down is still the tier passed in.
        var color = PaintColors.Hex(MedalColors[Math.Clamp(tier, 1, MedalColors.Length) - 1]);
        // The ribbons come first so that the disc hides their upper ends.
        foreach (var (x, tilt) in new[] { (38f, 14f), (82f, -14f) })
        {
            using var band = Paint.RoundRectPath(new SKRect(x - 12f, 64f, x + 12f, 114f), 3f);
            // Turning about the middle of the band's top edge swings the lower end outward: at x
            // 38, +14 degrees is clockwise and moves the foot about 12 units left, to roughly x
            // 26. The other band mirrors this.
            band.Transform(SKMatrix.CreateRotationDegrees(tilt, x, 64f));
            using var paint = Fill.Vertical(64f, 114f, PaintColors.Hex(0x5C6CF2), PaintColors.Hex(0x3A44B8));
            canvas.DrawPath(band, paint);
        }

        using var disc = Shapes.Circle(new SKPoint(60f, 52f), 44f);
        Depth.Shadow(canvas, disc, 3f, 4f, 0.35f);
        using (var paint = Fill.Radial(new SKPoint(46f, 36f), 64f, [color.Lighter(0.5f), color, color.Darker(0.25f)]))
            canvas.DrawPath(disc, paint);
        using (var rim = Fill.Stroke(color.Darker(0.35f), 4f))
            canvas.DrawCircle(60f, 52f, 36f, rim);
        using var star = Paint.StarPath(new SKPoint(60f, 54f), 28f, 13f, 5, 3f);
        using (var paint = Fill.Vertical(26f, 82f, SKColors.White, color.Lighter(0.6f)))
            canvas.DrawPath(star, paint);
        Paint.NumberText(canvas, tier.ToString(System.Globalization.CultureInfo.InvariantCulture), new SKPoint(60f, 56f), 24f, color.Darker(0.45f), SKColors.White.Alpha(0.9f), 3f);
        // Painted after the star and the number, so the shine lies over them as well as over the
        // disc.
        Depth.Gloss(canvas, disc, 0.3f, 0.45f);
        canvas.Restore();
    }
}
