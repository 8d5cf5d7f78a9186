/*
 * Paints one neon die into a given box from back to front: shadow, dark glass, a faint radial
 * glow, the rim, then the value. Draw derives its measures from the box, so the die scales with
 * it, and it picks pips or a numeral by value. The rim, pips and numeral all go through Tube,
 * which strokes one path three times. Only the glass colour is shared between calls.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Dice;

/// <summary>
/// Set 4, night neon: a dark glass tile whose rim, pips and numeral are glowing tubes in the value's
/// colour, bright white at their core.
/// </summary>
public static class NeonDice
{
    private static readonly SKColor Glass = PaintColors.Hex(0x15123A);

    public static void Draw(SKCanvas canvas, SKRect box, int value)
    {
        var neon = DiceValueColors.Of(value).Lighter(0.15f);
        var face = new SKRect(box.Left + (box.Width * 0.06f), box.Top + (box.Height * 0.05f), box.Right - (box.Width * 0.06f), box.Bottom - (box.Height * 0.08f));
        var radius = face.Width * 0.2f;
        using var facePath = Paint.RoundRectPath(face, radius);
        Depth.Shadow(canvas, facePath, box.Height * 0.04f, box.Width * 0.04f, 0.4f);
        using (var glass = Fill.Vertical(face.Top, face.Bottom, Glass.Lighter(0.12f), Glass))
            canvas.DrawPath(facePath, glass);
        using (var glow = Fill.Radial(new SKPoint(face.MidX, face.MidY), face.Width * 0.6f, [neon.Alpha(0.22f), neon.Alpha(0.04f)]))
            canvas.DrawPath(facePath, glow);

        var tube = face.Width * 0.045f;
        var inset = face.Width * 0.07f;
        // Taking the inset off the radius as well keeps the rim's corners parallel to the tile's.
        // A box 100 wide gives a face 88 wide, radius 17.6, inset 6.16 and rim radius 11.44.
        using var rimPath = Paint.RoundRectPath(new SKRect(face.Left + inset, face.Top + inset, face.Right - inset, face.Bottom - inset), radius - inset);
        Tube(canvas, rimPath, neon, tube);

        if (value <= DiceFace.MaxPips)
        {
            var r = DiceFace.PipRadius(face, value) * 0.8f;
            foreach (var p in DiceFace.Pips(face, value))
            {
                using var ring = Shapes.Circle(p, r);
                Tube(canvas, ring, neon, tube * 1.1f);
            }

            return;
        }

        using var numeral = DiceFace.Numeral(face, value);
        Tube(canvas, numeral, neon, tube);
    }

    /// <summary>A glowing tube along the path: a wide soft halo, the coloured tube and its white-hot core.</summary>
    private static void Tube(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        // The widest stroke goes first because the narrower ones must land on top of it; in
        // reverse order the halo would tint the white core.
        using (var halo = Fill.Stroke(color.Alpha(0.7f), width * 2.4f))
        {
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 1.2f);
            canvas.DrawPath(path, halo);
        }

        using (var body = Fill.Stroke(color, width * 1.2f))
            canvas.DrawPath(path, body);
        using var core = Fill.Stroke(SKColors.White.Alpha(0.9f), width * 0.45f);
        canvas.DrawPath(path, core);
    }
}
