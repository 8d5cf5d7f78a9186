/*
 * Paints the separate pieces of the ad screen, each by its own method and with no state kept
 * between calls. Poster works in fixed 600 by 600 units that ArtBox.Fit scales to the box; the
 * others compute directly from the width and height they receive. The ring and the bar are split
 * into track and fill methods whose geometry has to agree, since the fill is meant to lie over its
 * track. No method takes a progress value: a fill is painted whole for the given size.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Services;

/// <summary>
/// The demo ad's pictures: a deep night backdrop with soft bokeh, the poster of a made-up puzzle game, the
/// yellow "sample" tag, and the countdown ring with its check and bar.
/// </summary>
public static class AdArt
{
    /// <summary>
    /// Of these sizes only the poster's enter the drawing code here; changing them would also shift
    /// its layout, which mixes them with fixed coordinates.
    /// </summary>
    public const float BackdropWidth = 720f;
    public const float BackdropHeight = 1280f;
    public const float PosterWidth = 600f;
    public const float PosterHeight = 600f;
    public const float TagWidth = 260f;
    public const float TagHeight = 64f;
    public const float RingSize = 96f;
    public const float BarWidth = 560f;
    public const float BarHeight = 28f;

    private static readonly SKColor Night = PaintColors.Hex(0x1B1147);
    private static readonly SKColor Dusk = PaintColors.Hex(0x3A1C78);
    private static readonly SKColor Gold = PaintColors.Hex(0xFFC93C);
    private static readonly SKColor Mint = PaintColors.Hex(0x3DDC97);

    public static void Backdrop(SKCanvas canvas, float width, float height)
    {
        using (var sky = Fill.Vertical(0f, height, Dusk, Night, PaintColors.Hex(0x0E0A2A)))
            canvas.DrawRect(0f, 0f, width, height, sky);
        // The fixed seed gives the same pattern on every call. Positions scale with the box, but
        // radii stay between 18 and 88 units, so a small box looks more crowded.
        var rng = new Random(7);
        for (var i = 0; i < 26; i++)
        {
            var c = new SKPoint((float)rng.NextDouble() * width, (float)rng.NextDouble() * height);
            var r = 18f + ((float)rng.NextDouble() * 70f);
            // Colours rotate by index: disc 0 is gold, 1 pink, 2 blue, 3 gold again. No random
            // number is spent on them.
            var hue = i % 3 == 0 ? Gold : i % 3 == 1 ? PaintColors.Hex(0xFF6FB5) : PaintColors.Hex(0x6FC3FF);
            using var dot = Fill.Radial(c, r, [hue.Alpha(0.22f), hue.Alpha(0f)]);
            canvas.DrawCircle(c, r, dot);
        }
    }

    public static void Poster(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, PosterWidth, PosterHeight);
        var card = new SKRect(10f, 10f, PosterWidth - 10f, PosterHeight - 16f);
        using var cardPath = Paint.RoundRectPath(card, 48f);
        Depth.Shadow(canvas, cardPath, 8f, 14f, 0.45f);
        using (var sky = Fill.Vertical(card.Top, card.Bottom, PaintColors.Hex(0x7FD8FF), PaintColors.Hex(0xB59CFF), PaintColors.Hex(0xFF9FD2)))
            canvas.DrawPath(cardPath, sky);

        // A second save on top of the one in Fit, so the clip can be dropped before the border is
        // drawn while the scaling stays. Glow and hill both reach the card's edge and rely on this
        // clip for the rounded corners.
        canvas.Save();
        canvas.ClipPath(cardPath, SKClipOperation.Intersect, true);
        var sun = new SKPoint(PosterWidth * 0.5f, 250f);
        using (var rays = Fill.Radial(sun, 300f, [SKColors.White.Alpha(0.75f), SKColors.White.Alpha(0f)]))
            canvas.DrawCircle(sun, 300f, rays);
        using (var hill = new SKPath())
        {
            hill.MoveTo(card.Left, 470f);
            hill.CubicTo(150f, 400f, 420f, 520f, card.Right, 430f);
            hill.LineTo(card.Right, card.Bottom);
            hill.LineTo(card.Left, card.Bottom);
            hill.Close();
            // The curve's control points all lie at y = 400 or lower on the card, so the gradient
            // starts no later than the grass does.
            using var grass = Fill.Vertical(400f, card.Bottom, Mint, PaintColors.Hex(0x1FA874));
            canvas.DrawPath(hill, grass);
        }

        Toy.Block(canvas, new SKRect(70f, 330f, 170f, 430f), PaintColors.Hex(0xFF7A59), -12f);
        Toy.Block(canvas, new SKRect(430f, 350f, 520f, 440f), PaintColors.Hex(0x5B8CFF), 10f);
        // Later toys cover earlier ones: the two smaller dice come after the large one and lie in
        // front where they overlap.
        Toy.Die(canvas, new SKPoint(300f, 300f), 170f, -8f, 5, PaintColors.Hex(0xFFFFFF), PaintColors.Hex(0xE2405F));
        Toy.Die(canvas, new SKPoint(190f, 200f), 90f, 14f, 3, Gold, PaintColors.Hex(0x7A3E00));
        Toy.Die(canvas, new SKPoint(430f, 200f), 100f, -16f, 6, PaintColors.Hex(0x9B7BFF), SKColors.White);
        Depth.Sparkle(canvas, new SKPoint(110f, 110f), 22f, SKColors.White);
        Depth.Sparkle(canvas, new SKPoint(500f, 100f), 16f, SKColors.White);
        Depth.Sparkle(canvas, new SKPoint(540f, 300f), 12f, SKColors.White);
        canvas.Restore();

        Depth.InnerRim(canvas, cardPath, 4f, 0.7f);
        // Drawn after the clip is gone. The 6-unit line is centred on the card's edge, so clipping
        // would cut off its outer 3 units.
        using var rim = Fill.Stroke(SKColors.White.Alpha(0.85f), 6f);
        canvas.DrawPath(cardPath, rim);
        canvas.Restore();
    }

    public static void Tag(SKCanvas canvas, float width, float height)
    {
        // The bottom margin leaves room for the lip, which is the same path moved down 4. At
        // height 64 the face ends at 58 and the lip at 62.
        var face = new SKRect(2f, 2f, width - 2f, height - 6f);
        using var path = Shapes.Capsule(face);
        Depth.Shadow(canvas, path, 3f, 4f, 0.4f);
        using (var lip = Fill.Solid(Gold.Darker(0.3f)))
        {
            canvas.Save();
            canvas.Translate(0f, 4f);
            canvas.DrawPath(path, lip);
            canvas.Restore();
        }

        using (var body = Fill.Vertical(face.Top, face.Bottom, Gold.Lighter(0.3f), Gold))
            canvas.DrawPath(path, body);
        Depth.Gloss(canvas, path, 0.4f, 0.5f);
    }

    public static void RingTrack(SKCanvas canvas, float width, float height)
    {
        var s = Math.Min(width, height);
        var c = new SKPoint(width / 2f, height / 2f);
        using (var disc = Fill.Solid(PaintColors.Hex(0x0E0A2A).Alpha(0.65f)))
            canvas.DrawCircle(c, (s / 2f) - 2f, disc);
        using var track = Fill.Stroke(SKColors.White.Alpha(0.18f), s * 0.1f);
        // For a 96-unit ring the line is 9.6 wide at radius 40.32, so its outer edge at 45.12
        // stays within the disc's 46.
        canvas.DrawCircle(c, (s / 2f) - (s * 0.08f), track);
    }

    public static void RingFill(SKCanvas canvas, float width, float height)
    {
        var s = Math.Min(width, height);
        var c = new SKPoint(width / 2f, height / 2f);
        using var ring = Fill.Stroke(Gold, s * 0.1f);
        ring.StrokeCap = SKStrokeCap.Butt;
        // Radius and line width repeat those of RingTrack; change them together, or the gold no
        // longer covers the track.
        canvas.DrawCircle(c, (s / 2f) - (s * 0.08f), ring);
    }

    /// <summary>The gold check the ring shows once the reward is earned.</summary>
    public static void Tick(SKCanvas canvas, float width, float height)
    {
        // The shorter side sets the scale and the mark is placed from the box's centre, so it
        // keeps its shape in a box that is not square.
        var s = Math.Min(width, height);
        using var path = new SKPath();
        path.MoveTo((width / 2f) - (s * 0.2f), (height / 2f) + (s * 0.01f));
        path.LineTo((width / 2f) - (s * 0.05f), (height / 2f) + (s * 0.15f));
        path.LineTo((width / 2f) + (s * 0.21f), (height / 2f) - (s * 0.13f));
        // A dark copy goes down first, shifted by 3 percent of the size, to set the gold mark off
        // from what lies behind it.
        using (var drop = Fill.Stroke(Night.Alpha(0.5f), s * 0.11f))
        {
            drop.StrokeCap = SKStrokeCap.Round;
            drop.StrokeJoin = SKStrokeJoin.Round;
            canvas.Save();
            canvas.Translate(0f, s * 0.03f);
            canvas.DrawPath(path, drop);
            canvas.Restore();
        }

        using var stroke = Fill.Stroke(Gold, s * 0.11f);
        stroke.StrokeCap = SKStrokeCap.Round;
        stroke.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(path, stroke);
    }

    public static void BarTrack(SKCanvas canvas, float width, float height)
    {
        using var path = Shapes.Capsule(new SKRect(0f, 0f, width, height));
        using var paint = Fill.Solid(SKColors.White.Alpha(0.16f));
        canvas.DrawPath(path, paint);
    }

    public static void BarFill(SKCanvas canvas, float width, float height)
    {
        // Inset by 3 on all sides, so a rim of the track stays visible: at height 28 the fill is
        // 22 high. Width and height must exceed 6 to leave anything to fill.
        var rect = new SKRect(3f, 3f, width - 3f, height - 3f);
        using var path = Shapes.Capsule(rect);
        // The gradient spans the given width, so a narrower fill still runs from gold to orange.
        using (var paint = Fill.Linear(new SKPoint(0f, 0f), new SKPoint(width, 0f), [Gold, PaintColors.Hex(0xFF8A3C)]))
            canvas.DrawPath(path, paint);
        Depth.Gloss(canvas, path, 0.45f, 0.55f);
    }
}
