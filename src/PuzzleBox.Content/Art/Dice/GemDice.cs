/*
 * Paints one gem-style die from two nested octagons: the outer stone and a smaller flat table.
 * Draw joins their corners into eight facets, shades them with FacetLight, then adds the table,
 * edge lines and rim. Pips or the numeral from DiceFace are placed relative to the table, not the
 * whole stone. Octagon and Polygon only build geometry, and the paths that Polygon returns are the
 * caller's to dispose.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Dice;

/// <summary>
/// Set 3, gems: a cut octagonal stone in the value's colour with lit and shaded facets round a flat table,
/// pips as small white diamonds and numerals engraved in white with a gold rim.
/// </summary>
public static class GemDice
{
    private static readonly SKColor Gold = PaintColors.Hex(0xFFE08A);

    /// <summary>
    /// Expects a value from 1 to 15, as DiceSetsArt.Draw supplies after clamping.
    /// </summary>
    public static void Draw(SKCanvas canvas, SKRect box, int value)
    {
        var color = DiceValueColors.Of(value);
        var outer = new SKRect(box.Left + (box.Width * 0.04f), box.Top + (box.Height * 0.04f), box.Right - (box.Width * 0.04f), box.Bottom - (box.Height * 0.06f));
        var table = new SKRect(outer.Left + (outer.Width * 0.15f), outer.Top + (outer.Height * 0.15f), outer.Right - (outer.Width * 0.15f), outer.Bottom - (outer.Height * 0.15f));
        // Both octagons list their corners in the same order, so o[i] and t[i] belong together;
        // the facets and edge lines rely on that.
        var o = Octagon(outer, 0.28f);
        var t = Octagon(table, 0.26f);
        using var stone = Polygon(o);
        Depth.Shadow(canvas, stone, box.Height * 0.04f, box.Width * 0.04f, 0.32f);

        // Facets lit from the top-left: bright above, deep below.
        for (var i = 0; i < 8; i++)
        {
            // Wraps round so that the last facet, i = 7, joins corner 7 back to corner 0.
            var j = (i + 1) % 8;
            using var facet = Polygon([o[i], o[j], t[j], t[i]]);
            var light = FacetLight(o[i], o[j], outer);
            // Light of 0 or more brightens and a negative one darkens. The top facet has light 0.8
            // and gets 0.44 lighter; the bottom one has -0.8 and gets 0.36 darker.
            var shade = light >= 0 ? color.Lighter(light * 0.55f) : color.Darker(-light * 0.45f);
            using var paint = Fill.Solid(shade);
            canvas.DrawPath(facet, paint);
        }

        using var tablePath = Polygon(t);
        using (var tablePaint = Fill.Linear(new SKPoint(table.Left, table.Top), new SKPoint(table.Right, table.Bottom), [color.Lighter(0.25f), color, color.Darker(0.15f)]))
            canvas.DrawPath(tablePath, tablePaint);
        using (var edges = Fill.Stroke(SKColors.White.Alpha(0.35f), box.Width * 0.012f))
        {
            canvas.DrawPath(tablePath, edges);
            for (var i = 0; i < 8; i++)
                canvas.DrawLine(o[i], t[i], edges);
        }

        // Painted after the edge lines so that it covers their outer ends at the stone's corners.
        using (var rim = Fill.Stroke(color.Darker(0.45f), box.Width * 0.02f))
            canvas.DrawPath(stone, rim);
        Depth.Sparkle(canvas, new SKPoint(table.Left + (table.Width * 0.12f), table.Top + (table.Height * 0.1f)), box.Width * 0.07f, SKColors.White);

        var ink = color.Darker(0.55f);
        if (value <= DiceFace.MaxPips)
        {
            // Here r is half the diamond's height, and its half width is 0.78 r. The factor 1.6
            // makes up for the table being only 0.7 of the stone's width and for a diamond filling
            // less area than a circle.
            var r = DiceFace.PipRadius(table, value) * 1.6f;
            foreach (var p in DiceFace.Pips(table, value))
            {
                using var diamond = Polygon([new(p.X, p.Y - r), new(p.X + (r * 0.78f), p.Y), new(p.X, p.Y + r), new(p.X - (r * 0.78f), p.Y)]);
                using (var shadow = Fill.Solid(ink.Alpha(0.5f)))
                {
                    // Moves the same path down by 0.18 r for the shadow; Restore undoes the shift
                    // before the edge and the white are drawn in place.
                    canvas.Save();
                    canvas.Translate(0f, r * 0.18f);
                    canvas.DrawPath(diamond, shadow);
                    canvas.Restore();
                }

                using (var edge = Fill.Stroke(ink, r * 0.3f))
                    canvas.DrawPath(diamond, edge);
                using var white = Fill.Vertical(p.Y - r, p.Y + r, SKColors.White, Gold.Lighter(0.5f));
                canvas.DrawPath(diamond, white);
            }

            return;
        }

        // The numeral may reach over the facets a little, so two digits stay legible.
        var engraving = SKRect.Inflate(table, table.Width * 0.1f, table.Height * 0.08f);
        using var numeral = DiceFace.Numeral(engraving, value);
        // Three layers on one path, widest first. Beyond the digits' edge gold shows for 0.025 of
        // the table's width and ink from there to 0.06, while the white fill hides the inner
        // halves of both strokes.
        using (var outline = Fill.Stroke(ink, table.Width * 0.12f))
            canvas.DrawPath(numeral, outline);
        using (var gold = Fill.Stroke(Gold, table.Width * 0.05f))
            canvas.DrawPath(numeral, gold);
        // Uses the numeral's own bounds, because DiceFace.Numeral scales by width or height,
        // whichever is tighter, and so its height varies with the digits.
        using (var white = Fill.Vertical(numeral.Bounds.Top, numeral.Bounds.Bottom, SKColors.White, Gold.Lighter(0.55f)))
            canvas.DrawPath(numeral, white);
    }

    /// <summary>How much a facet faces the light, -1 (away) to 1 (towards the top-left).</summary>
    private static float FacetLight(SKPoint a, SKPoint b, SKRect outer)
    {
        // Vector from the stone's centre to the middle of the facet's outer edge, which stands for
        // the direction the facet faces.
        var mx = ((a.X + b.X) / 2f) - outer.MidX;
        var my = ((a.Y + b.Y) / 2f) - outer.MidY;
        var length = MathF.Sqrt((mx * mx) + (my * my));
        // Dot product with the light direction (-0.6, -0.8), which has length 1, so the result
        // stays within -1 to 1. On a square stone the top gives 0.8, the left 0.6, the right -0.6
        // and the top-left corner about 0.99. The guard avoids dividing by zero when the stone has
        // no size.
        return length < 1e-3f ? 0f : -((mx * 0.6f) + (my * 0.8f)) / length;
    }

    /// <summary>
    /// Cuts a share of the width and height off each corner and lists the points clockwise,
    /// starting at the left end of the top edge. The cut must stay below 0.5, where the top edge
    /// would shrink to a point. For a 100 by 100 rectangle and 0.28, the top edge runs from 28 to
    /// 72.
    /// </summary>
    private static SKPoint[] Octagon(SKRect r, float cut)
    {
        var cx = r.Width * cut;
        var cy = r.Height * cut;
        return
        [
            new(r.Left + cx, r.Top), new(r.Right - cx, r.Top), new(r.Right, r.Top + cy), new(r.Right, r.Bottom - cy),
            new(r.Right - cx, r.Bottom), new(r.Left + cx, r.Bottom), new(r.Left, r.Bottom - cy), new(r.Left, r.Top + cy),
        ];
    }

    /// <summary>
    /// Builds a new closed path, so callers take ownership and hold it in a using.
    /// </summary>
    private static SKPath Polygon(SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, close: true);
        return path;
    }
}
