/*
 * Builds the hand from separate closed paths in a 140 by 170 box, which ArtBox.Fit maps onto the
 * size asked for. Draw tilts the canvas once for all the shapes, casts a single shadow, then
 * layers the parts through Part, so that later parts hide the outlines of earlier ones. The last
 * Restore pairs with Fit and also undoes the tilt.
 */
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Content.Art.Kit;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Utils;

/// <summary>
/// The guide's pointing hand, a cartoon hand with an outline, leaning left so the fingertip leads.
/// The fingertip sits at (<see cref="TipX"/>, <see cref="TipY"/>) of the natural box, where a tap lands.
/// </summary>
public static class FingerArt
{
    public const float Width = 140f;
    public const float Height = 170f;
    public const float TipX = 34f;
    public const float TipY = 16f;

    private static readonly SKColor Skin = PaintColors.Hex(0xFFE2C6);
    private static readonly SKColor SkinShade = PaintColors.Hex(0xF5BE93);
    private static readonly SKColor Line = PaintColors.Hex(0x5E3526);
    private const float Outline = 4.5f;

    public static void Draw(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, Width, Height);
        // Points are turned about (70, 85) first and shifted second: the finger's top centre (45,
        // 6) goes to about (25, 15), then to (31, 19). TipX and TipY are plain constants, so they
        // must be changed by hand together with these numbers.
        canvas.Translate(6f, 4f);
        canvas.RotateDegrees(-15f, 70f, 85f);

        using var index = Shapes.Capsule(new SKRect(30f, 6f, 60f, 102f));
        using var fist = Fist();
        using var thumb = Shapes.Capsule(new SKRect(12f, 100f, 80f, 128f));
        // Turned about its own centre, (46, 114), so the thumb tilts without moving away.
        thumb.Transform(SKMatrix.CreateRotationDegrees(-22f, 46f, 114f));
        using var cuff = Paint.RoundRectPath(new SKRect(44f, 140f, 108f, 160f), 9f);

        // One joined path gives one shadow for the whole hand; a shadow per part would fall on the
        // parts already painted.
        using (var all = new SKPath())
        {
            foreach (var part in (SKPath[])[fist, index, thumb, cuff])
                all.AddPath(part);
            Depth.Shadow(canvas, all, 6f, 4f, 0.3f);
        }

        Part(canvas, cuff, PaintColors.Hex(0x7FD0FF), PaintColors.Hex(0x3D8FE0));
        Part(canvas, fist, Skin, SkinShade);
        using (var crease = Fill.Stroke(Line.Alpha(0.75f), 3.5f))
        {
            canvas.DrawArc(new SKRect(62f, 78f, 118f, 104f), 20f, 120f, false, crease);
            canvas.DrawArc(new SKRect(66f, 100f, 116f, 126f), 20f, 110f, false, crease);
        }

        Part(canvas, index, Skin, SkinShade);
        using (var nail = Paint.RoundRectPath(new SKRect(36.5f, 12f, 53.5f, 32f), 8f))
        {
            using var nailPaint = Fill.Vertical(12f, 32f, PaintColors.Hex(0xFFF8F2), PaintColors.Hex(0xFFDCC8));
            canvas.DrawPath(nail, nailPaint);
            using var nailLine = Fill.Stroke(Line.Alpha(0.4f), 1.8f);
            canvas.DrawPath(nail, nailLine);
        }

        using (var shine = Fill.Stroke(SKColors.White.Alpha(0.75f), 4f))
            canvas.DrawLine(38f, 44f, 38f, 74f, shine);
        Part(canvas, thumb, Skin, SkinShade);
        canvas.Restore();
    }

    /// <summary>The closed fist under the pointing finger, with two knuckle bumps along its top.</summary>
    private static SKPath Fist()
    {
        using var body = Paint.RoundRectPath(new SKRect(26f, 70f, 120f, 148f), 34f);
        using var knuckles = new SKPath();
        // The circles reach up to y 61 and 68, so the bumps stand 9 and 2 above the body's top at
        // 70.
        knuckles.AddCircle(76f, 78f, 17f);
        knuckles.AddCircle(101f, 84f, 16f);
        // The union drops edges inside the shape, so Part outlines only the silhouette. Op gives
        // null when it fails; the plain body is then copied, because body itself is disposed on
        // return. The caller owns the result.
        return body.Op(knuckles, SKPathOp.Union) ?? new SKPath(body);
    }

    private static void Part(SKCanvas canvas, SKPath path, SKColor light, SKColor shade)
    {
        var b = path.Bounds;
        using (var fill = Fill.Linear(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom), [light, light, shade], [0f, 0.45f, 1f]))
            canvas.DrawPath(path, fill);
        // The stroke is centred on the path's edge, so half of it, 2.25, lies outside the part.
        using var line = Fill.Stroke(Line, Outline);
        canvas.DrawPath(path, line);
    }
}
