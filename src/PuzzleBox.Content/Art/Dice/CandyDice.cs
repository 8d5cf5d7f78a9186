/*
 * Paints one candy-style die into a given box. Draw takes its hue from DiceValueColors and lays
 * down shadow, body, clipped stripes and rim, and a highlight. It then asks DiceFace for pip
 * positions up to MaxPips or for a numeral path above it. Sizes are fractions of the box or face,
 * so the die scales freely.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Dice;

/// <summary>
/// Set 2, candy: a soft pastel jelly with sugar stripes, pips like round sweets in a deep shade, numerals
/// as thick white icing with a dark rim.
/// </summary>
public static class CandyDice
{
    /// <summary>
    /// Expects a value from 1 to 15, which DiceSetsArt.Draw ensures by clamping. A value below 1
    /// would get the hue of 1 but six pips, the fallback case of DiceFace.Pips.
    /// </summary>
    public static void Draw(SKCanvas canvas, SKRect box, int value)
    {
        var hue = DiceValueColors.Of(value);
        var pastel = hue.Lighter(0.45f);
        var face = new SKRect(box.Left + (box.Width * 0.06f), box.Top + (box.Height * 0.05f), box.Right - (box.Width * 0.06f), box.Bottom - (box.Height * 0.09f));
        var radius = face.Width * 0.36f;
        using var facePath = Paint.RoundRectPath(face, radius);
        Depth.Shadow(canvas, facePath, box.Height * 0.05f, box.Width * 0.04f, 0.28f);
        using (var body = Fill.Radial(new SKPoint(face.Left + (face.Width * 0.35f), face.Top + (face.Height * 0.3f)), face.Width * 0.85f, [pastel.Lighter(0.4f), pastel, hue.Lighter(0.1f)], [0f, 0.55f, 1f]))
            canvas.DrawPath(facePath, body);

        canvas.Save();
        // The clip trims the stripes to the rounded face and also cuts off the outer half of the
        // rim, leaving 0.03 of the width visible inside the edge.
        canvas.ClipPath(facePath, SKClipOperation.Intersect, true);
        using (var stripe = Fill.Stroke(SKColors.White.Alpha(0.28f), face.Width * 0.07f))
        {
            for (var i = -3; i <= 3; i++)
            {
                var x = face.MidX + (i * face.Width * 0.24f);
                // Both ends differ by 1.2 face heights across and up, so the stripes run at 45
                // degrees, and x is where a stripe crosses the face's top edge.
                canvas.DrawLine(x - face.Height, face.Bottom, x + face.Height * 0.2f, face.Top - (face.Height * 0.2f), stripe);
            }
        }

        using (var rim = Fill.Stroke(hue.Darker(0.1f).Alpha(0.55f), face.Width * 0.06f))
            canvas.DrawPath(facePath, rim);
        canvas.Restore();
        using (var shine = Paint.RoundRectPath(new SKRect(face.Left + (face.Width * 0.16f), face.Top + (face.Height * 0.07f), face.Right - (face.Width * 0.3f), face.Top + (face.Height * 0.2f)), face.Height * 0.07f))
        using (var shinePaint = Fill.Solid(SKColors.White.Alpha(0.6f)))
            canvas.DrawPath(shine, shinePaint);

        var deep = hue.Darker(0.35f);
        if (value <= DiceFace.MaxPips)
        {
            var r = DiceFace.PipRadius(face, value) * 1.05f;
            foreach (var p in DiceFace.Pips(face, value))
            {
                // The gradient is placed in canvas coordinates around this pip's upper left, so a
                // new paint is needed for each pip.
                using var sweet = Fill.Radial(new SKPoint(p.X - (r * 0.3f), p.Y - (r * 0.35f)), r * 1.3f, [deep.Lighter(0.35f), deep]);
                canvas.DrawCircle(p.X, p.Y, r, sweet);
                using var glint = Fill.Solid(SKColors.White.Alpha(0.75f));
                canvas.DrawCircle(p.X - (r * 0.35f), p.Y - (r * 0.38f), r * 0.22f, glint);
            }

            return;
        }

        using var numeral = DiceFace.Numeral(face, value);
        // The outline is centred on the numeral's edge and the icing covers its inner half, so a
        // rim of 0.05 of the width remains. In the other order the outline would eat into the
        // digits.
        using (var outline = Fill.Stroke(deep, face.Width * 0.1f))
            canvas.DrawPath(numeral, outline);
        using (var icing = Fill.Solid(SKColors.White))
            canvas.DrawPath(numeral, icing);
    }
}
