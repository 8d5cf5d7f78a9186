/*
 * Paints one classic die into a given box: a darker copy of the face below it gives the die its
 * thickness. Draw builds both shapes, paints from the shadow upwards, then gets pip centres or a
 * numeral path from DiceFace, depending on the value. It expects values from 1 to 15, as
 * DiceSetsArt.Draw passes them.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Dice;

/// <summary>Set 1, classic: a glossy die in the value's colour standing on its darker side, white pips or a white numeral.</summary>
public static class ClassicDice
{
    public static void Draw(SKCanvas canvas, SKRect box, int value)
    {
        var color = DiceValueColors.Of(value);
        var lip = box.Height * 0.08f;
        // The bottom leaves room for the lip plus a small margin. In a box of 128 the lip is 10.24
        // and the face ends at 112.64, so the side ends at 122.88, still inside the box.
        var face = new SKRect(box.Left + (box.Width * 0.05f), box.Top + (box.Height * 0.03f), box.Right - (box.Width * 0.05f), box.Bottom - lip - (box.Height * 0.04f));
        var radius = face.Width * 0.22f;
        using var facePath = Paint.RoundRectPath(face, radius);
        using var sidePath = Paint.RoundRectPath(new SKRect(face.Left, face.Top + lip, face.Right, face.Bottom + lip), radius);
        // Cast from the side, not the face, because the side is the die's lowest part.
        Depth.Shadow(canvas, sidePath, lip * 0.6f, box.Width * 0.03f, 0.3f);
        using (var side = Fill.Solid(color.Darker(0.35f)))
            canvas.DrawPath(sidePath, side);
        using (var body = Fill.Linear(new SKPoint(face.Left, face.Top), new SKPoint(face.Right, face.Bottom), [color.Lighter(0.3f), color, color.Darker(0.12f)]))
            canvas.DrawPath(facePath, body);
        Depth.InnerRim(canvas, facePath, face.Width * 0.03f, 0.75f);
        Depth.Gloss(canvas, facePath, 0.3f, 0.45f);

        var ink = color.Darker(0.5f);
        if (value <= DiceFace.MaxPips)
        {
            var r = DiceFace.PipRadius(face, value);
            using var well = Fill.Solid(ink.Alpha(0.45f));
            using var pip = Fill.Solid(SKColors.White);
            using var ring = Fill.Stroke(ink.Alpha(0.8f), r * 0.22f);
            foreach (var p in DiceFace.Pips(face, value))
            {
                // The well sits 0.18 r lower and is painted first. The ring reaches 1.06 r and the
                // well 1.18 r, so a thin crescent shows below the pip and makes it look sunken.
                canvas.DrawCircle(p.X, p.Y + (r * 0.18f), r, well);
                canvas.DrawCircle(p.X, p.Y, r * 0.9f, pip);
                canvas.DrawCircle(p.X, p.Y, r * 0.95f, ring);
            }

            return;
        }

        using var numeral = DiceFace.Numeral(face, value);
        // Goes under the white fill, which hides the inner half and leaves 0.035 of the face's
        // width as a dark edge.
        using (var outline = Fill.Stroke(ink, face.Width * 0.07f))
            canvas.DrawPath(numeral, outline);
        using (var white = Fill.Solid(SKColors.White))
            canvas.DrawPath(numeral, white);
    }
}
