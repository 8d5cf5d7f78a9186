/*
 * Draws one block tile on a 100 by 100 layout that ArtBox.Fit maps to the requested size. A single
 * index picks both the colour from Colors and the mark from MarkPath, so the two must stay in the
 * same order. Block stacks a dark lip, the lighter face, a rim and a gloss, then calls Mark, which
 * paints the path from MarkPath twice to make it look pressed in.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Blocks;

/// <summary>
/// The nine block colours: a glossy bevelled tile, each colour with its own embossed mark (dot, triangle, square,
/// diamond, star, plus, heart, ring, bars) so the colours tell apart without seeing colour.
/// </summary>
public static class BlockCellArt
{
    /// <summary>
    /// Block does not read this: it lays out in 100 units and takes its output size from its
    /// parameters.
    /// </summary>
    public const float Size = 68f;

    /// <summary>Yellow, orange, purple, blue, green, pink, red, teal, lime: the burst colours first, in their order.</summary>
    public static readonly SKColor[] Colors =
    [
        PaintColors.Hex(0xFFC93C), PaintColors.Hex(0xFF8A2A), PaintColors.Hex(0xA66BFF), PaintColors.Hex(0x2E8BFF),
        PaintColors.Hex(0x3DCB5A), PaintColors.Hex(0xFF6FB5), PaintColors.Hex(0xFF4B4B), PaintColors.Hex(0x1FC8C8),
        PaintColors.Hex(0x9BD236),
    ];

    public static void Block(SKCanvas canvas, float width, float height, int color)
    {
        ArtBox.Fit(canvas, width, height, 100f, 100f);
        // Valid indexes are 0 to 8; another value throws here, before anything is painted.
        var c = Colors[color];
        var outer = new SKRect(4f, 4f, 96f, 96f);
        using var body = Paint.RoundRectPath(outer, 16f);
        using (var lip = Fill.Solid(c.Darker(0.38f)))
            canvas.DrawPath(body, lip);
        // The face is set in from the body by 5 units at the sides, 4 at the top and 10 at the
        // bottom, so the dark lip shows thickest below and gives the tile its depth.
        var face = new SKRect(9f, 8f, 91f, 86f);
        using var facePath = Paint.RoundRectPath(face, 12f);
        using (var fill = Fill.Vertical(face.Top, face.Bottom, c.Lighter(0.28f), c, c.Darker(0.08f)))
            canvas.DrawPath(facePath, fill);
        Depth.InnerRim(canvas, facePath, 3f, 0.75f);
        using (var gloss = Paint.RoundRectPath(new SKRect(16f, 12f, 84f, 40f), 10f))
        using (var glossPaint = Fill.Vertical(12f, 40f, SKColors.White.Alpha(0.5f), SKColors.White.Alpha(0.04f)))
            canvas.DrawPath(gloss, glossPaint);
        Mark(canvas, color, new SKPoint(50f, 50f), c);
        canvas.Restore();
    }

    /// <summary>The colour's mark, pressed into the face: a dark inset with a light lower edge.</summary>
    private static void Mark(SKCanvas canvas, int color, SKPoint m, SKColor c)
    {
        using var path = MarkPath(color, m);
        canvas.Save();
        // The light copy is drawn first and 1.6 units lower, so the dark inset covers all but a
        // thin strip along the lower edges. The shift is undone before the inset is drawn, or both
        // would land in the same place.
        canvas.Translate(0f, 1.6f);
        using (var light = Fill.Solid(SKColors.White.Alpha(0.45f)))
            canvas.DrawPath(path, light);
        canvas.Restore();
        using var inset = Fill.Solid(c.Darker(0.32f).Alpha(0.72f));
        canvas.DrawPath(path, inset);
    }

    /// <summary>
    /// Builds the mark around m as a new path that the caller disposes. Cases follow the order of
    /// Colors: a colour inserted in the middle would shift the marks of those after it.
    /// </summary>
    private static SKPath MarkPath(int color, SKPoint m)
    {
        var p = new SKPath();
        switch (color)
        {
            case 0:
                p.AddCircle(m.X, m.Y, 11f);
                break;
            case 1:
                p.MoveTo(m.X, m.Y - 14f);
                p.LineTo(m.X + 14f, m.Y + 11f);
                p.LineTo(m.X - 14f, m.Y + 11f);
                p.Close();
                break;
            case 2:
                p.AddRoundRect(new SKRect(m.X - 11f, m.Y - 11f, m.X + 11f, m.Y + 11f), 3f, 3f);
                break;
            case 3:
                p.MoveTo(m.X, m.Y - 15f);
                p.LineTo(m.X + 13f, m.Y);
                p.LineTo(m.X, m.Y + 15f);
                p.LineTo(m.X - 13f, m.Y);
                p.Close();
                break;
            case 4:
                p.AddPath(Paint.StarPath(m, 15f, 7f, 5, 1.5f));
                break;
            case 5:
                p.AddPath(Shapes.Cross(m, 13f, 7f));
                break;
            case 6:
                // The heart starts at its bottom tip, 13 units below m, curves up the left side to
                // the notch 6 above m and returns by the mirrored curve.
                p.MoveTo(m.X, m.Y + 13f);
                p.CubicTo(m.X - 20f, m.Y - 2f, m.X - 9f, m.Y - 17f, m.X, m.Y - 6f);
                p.CubicTo(m.X + 9f, m.Y - 17f, m.X + 20f, m.Y - 2f, m.X, m.Y + 13f);
                p.Close();
                break;
            case 7:
                p.AddCircle(m.X, m.Y, 13f);
                // The inner circle runs against the outer one, so under the default winding fill
                // they cancel and leave a hole. With the same direction the ring would be a solid
                // disc.
                p.AddCircle(m.X, m.Y, 6.5f, SKPathDirection.CounterClockwise);
                break;
            // Reached with index 8, as Block's lookup has already turned away anything outside 0
            // to 8.
            default:
                for (var i = -1; i <= 1; i++)
                    p.AddRoundRect(new SKRect(m.X - 13f, m.Y + (i * 9f) - 3f, m.X + 13f, m.Y + (i * 9f) + 3f), 3f, 3f);
                break;
        }

        return p;
    }
}
