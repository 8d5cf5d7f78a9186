/*
 * Draws the separate pictures that make up a block game's screen; each method stands alone and
 * shares only the two colours below. Cells, hint, box, box highlight and lock use a fixed layout
 * that ArtBox.Fit maps to the requested size, and they end with a Restore that undoes it. Board,
 * tray, bar pieces and top panel work directly in the given width and height, so their fixed
 * margins and strokes do not scale with the picture. Within each method later calls cover earlier
 * ones.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Blocks;

/// <summary>The board and what stands beside it: the framed well, the empty cell, the preview glow and hint, the tray, the box and the reward bar.</summary>
public static class BlocksBoardArt
{
    private static readonly SKColor Frame = PaintColors.Hex(0x4A3A9A);
    private static readonly SKColor Well = PaintColors.Hex(0x1E1648);

    /// <summary>A rounded frame with a dark well; the cells sit 16 units inside it.</summary>
    public static void Board(SKCanvas canvas, float w, float h)
    {
        // The bottom margin is 6 units against 2 elsewhere, to leave room for the shadow.
        var rect = new SKRect(2f, 2f, w - 2f, h - 6f);
        using var outer = Paint.RoundRectPath(rect, 26f);
        Depth.Shadow(canvas, outer, 6f, 10f, 0.4f);
        using (var frame = Fill.Vertical(rect.Top, rect.Bottom, Frame.Lighter(0.25f), Frame.Darker(0.2f)))
            canvas.DrawPath(outer, frame);
        Depth.InnerRim(canvas, outer, 3f, 0.5f);
        // The well starts 12 units in, so the frame is 10 wide at the top and sides and 8 at the
        // bottom. Cells that start at 16 keep 4 units of well around them; a change to these
        // margins has to leave that room.
        var inner = new SKRect(12f, 12f, w - 12f, h - 14f);
        using var well = Paint.RoundRectPath(inner, 18f);
        using (var fill = Fill.Vertical(inner.Top, inner.Bottom, Well, Well.Darker(0.25f)))
            canvas.DrawPath(well, fill);
    }

    /// <summary>An empty cell: a soft inset square, lighter at its lower edge.</summary>
    public static void EmptyCell(SKCanvas canvas, float w, float h)
    {
        ArtBox.Fit(canvas, w, h, 100f, 100f);
        // The 6-unit margin keeps neighbouring cells apart, with the well showing between them.
        using var path = Paint.RoundRectPath(new SKRect(6f, 6f, 94f, 94f), 14f);
        using (var fill = Fill.Vertical(6f, 94f, PaintColors.Hex(0x2B2262), PaintColors.Hex(0x352B74)))
            canvas.DrawPath(path, fill);
        using (var rim = Fill.Stroke(SKColors.White.Alpha(0.08f), 2f))
            canvas.DrawPath(path, rim);
        canvas.Restore();
    }

    /// <summary>The bright frame over a cell of a line about to clear.</summary>
    public static void Glow(SKCanvas canvas, float w, float h)
    {
        ArtBox.Fit(canvas, w, h, 100f, 100f);
        // Same outline as EmptyCell, so the frame sits on the cell's edge; its 6-unit stroke spans
        // 3 to 97 and so covers the edge of a block tile, which ends at 96.
        using var path = Paint.RoundRectPath(new SKRect(6f, 6f, 94f, 94f), 14f);
        // Nearly clear in the middle so the block stays readable, and brighter outwards: about
        // 0.21 opacity at the middle of a side, 44 of 64 units from the centre.
        using (var fill = Fill.Radial(new SKPoint(50f, 50f), 64f, [SKColors.White.Alpha(0.02f), SKColors.White.Alpha(0.3f)]))
            canvas.DrawPath(path, fill);
        using (var rim = Fill.Stroke(SKColors.White.Alpha(0.95f), 6f))
            canvas.DrawPath(path, rim);
        canvas.Restore();
    }

    /// <summary>The hint: a dashed golden outline.</summary>
    public static void Tip(SKCanvas canvas, float w, float h)
    {
        ArtBox.Fit(canvas, w, h, 100f, 100f);
        using var path = Paint.RoundRectPath(new SKRect(8f, 8f, 92f, 92f), 14f);
        using (var fill = Fill.Solid(PaintColors.Hex(0xFFE27A).Alpha(0.3f)))
            canvas.DrawPath(path, fill);
        using var rim = Fill.Stroke(PaintColors.Hex(0xFFE27A), 6f);
        // Dashes of 14 with gaps of 8, in layout units, so the pattern scales with the cell. The
        // effect belongs to this paint only, which leaves the fill above unbroken.
        rim.PathEffect = SKPathEffect.CreateDash([14f, 8f], 0f);
        canvas.DrawPath(path, rim);
        canvas.Restore();
    }

    /// <summary>A plain rounded shelf under the three tray slots.</summary>
    public static void Tray(SKCanvas canvas, float w, float h)
    {
        // Margins and corner radius are in output units, so a wider tray keeps the same corners.
        using var path = Paint.RoundRectPath(new SKRect(2f, 2f, w - 2f, h - 4f), 28f);
        using (var fill = Fill.Vertical(0f, h, SKColors.White.Alpha(0.14f), SKColors.White.Alpha(0.06f)))
            canvas.DrawPath(path, fill);
        using var rim = Fill.Stroke(SKColors.White.Alpha(0.22f), 2f);
        canvas.DrawPath(path, rim);
    }

    /// <summary>The storage box: an open wooden crate with a slot for one piece.</summary>
    public static void Box(SKCanvas canvas, float w, float h)
    {
        ArtBox.Fit(canvas, w, h, 150f, 190f);
        var wood = PaintColors.Hex(0xC9803A);
        // The crate ends at y 150 of 190, which leaves the lowest 40 units free apart from the
        // shadow. BoxLit repeats this layout and has to change with it.
        using var crate = Paint.RoundRectPath(new SKRect(6f, 10f, 144f, 150f), 20f);
        Depth.Shadow(canvas, crate, 5f, 8f, 0.35f);
        using (var fill = Fill.Vertical(10f, 150f, wood.Lighter(0.2f), wood.Darker(0.15f)))
            canvas.DrawPath(crate, fill);
        // The dark inside is inset 12 units on every side, which leaves the wood showing as an
        // even wall around the opening.
        using var inside = Paint.RoundRectPath(new SKRect(18f, 22f, 132f, 138f), 14f);
        using (var dark = Fill.Vertical(22f, 138f, PaintColors.Hex(0x5A3214), PaintColors.Hex(0x7A4A22)))
            canvas.DrawPath(inside, dark);
        using (var plank = Fill.Stroke(wood.Darker(0.3f).Alpha(0.5f), 2f))
        {
            canvas.DrawLine(18f, 60f, 132f, 60f, plank);
            canvas.DrawLine(18f, 100f, 132f, 100f, plank);
        }

        Depth.InnerRim(canvas, crate, 3f, 0.55f);
        canvas.Restore();
    }

    /// <summary>
    /// A blurred golden outline to lay over Box. It uses the same 150 by 190 layout, and its
    /// rectangle is the crate's grown by 2 units a side, with the corner radius raised from 20 to
    /// 22 to match, so the two line up when drawn at the same size.
    /// </summary>
    public static void BoxLit(SKCanvas canvas, float w, float h)
    {
        ArtBox.Fit(canvas, w, h, 150f, 190f);
        using var path = Paint.RoundRectPath(new SKRect(4f, 8f, 146f, 152f), 22f);
        using var rim = Fill.Stroke(PaintColors.Hex(0xFFE27A), 8f);
        // The blur softens the 8-unit stroke into a glow and spreads it a little past the stroke's
        // own edges.
        rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
        canvas.DrawPath(path, rim);
        canvas.Restore();
    }

    /// <summary>
    /// A padlock on a 60 by 70 layout: shackle first, then the golden body, then the keyhole on top
    /// of it.
    /// </summary>
    public static void BoxLock(SKCanvas canvas, float w, float h)
    {
        ArtBox.Fit(canvas, w, h, 60f, 70f);
        using (var shackle = Fill.Stroke(PaintColors.Hex(0xD8D8E8), 7f))
            canvas.DrawArc(new SKRect(14f, 6f, 46f, 40f), 180f, 180f, false, shackle);
        Paint.RoundRect(canvas, new SKRect(6f, 26f, 54f, 66f), 8f, PaintColors.Hex(0xFFD24A), PaintColors.Hex(0xE09A1A), 3f);
        using (var hole = Fill.Solid(PaintColors.Hex(0x7A4A10)))
            canvas.DrawCircle(30f, 44f, 5f, hole);
        canvas.Restore();
    }

    /// <summary>
    /// The bar's empty groove. It repeats Well's colour as a literal of its own, so changing Well
    /// does not change the track.
    /// </summary>
    public static void BarTrack(SKCanvas canvas, float w, float h)
    {
        // The 1-unit inset keeps the outer half of the 2-unit rim inside the picture.
        using var path = Shapes.Capsule(new SKRect(1f, 1f, w - 1f, h - 1f));
        using (var fill = Fill.Solid(PaintColors.Hex(0x1E1648).Alpha(0.75f)))
            canvas.DrawPath(path, fill);
        using var rim = Fill.Stroke(SKColors.White.Alpha(0.3f), 2f);
        canvas.DrawPath(path, rim);
    }

    /// <summary>
    /// The golden fill takes up the whole width and height with no inset, so at the same size as
    /// BarTrack it covers the track's rim as well.
    /// </summary>
    public static void BarFill(SKCanvas canvas, float w, float h)
    {
        using var path = Shapes.Capsule(new SKRect(0f, 0f, w, h));
        using (var fill = Fill.Vertical(0f, h, PaintColors.Hex(0xFFE98A), PaintColors.Hex(0xFFB21E), PaintColors.Hex(0xF08A0A)))
            canvas.DrawPath(path, fill);
        Depth.Gloss(canvas, path, 0.5f, 0.5f);
    }

    /// <summary>
    /// A pale streak over the upper part of the bar, placed by shares of the height: for h 40 it
    /// runs from y 6 to 20.
    /// </summary>
    public static void BarShine(SKCanvas canvas, float w, float h)
    {
        using var path = Shapes.Capsule(new SKRect(0f, h * 0.15f, w, h * 0.5f));
        using var fill = Fill.Solid(SKColors.White.Alpha(0.28f));
        canvas.DrawPath(path, fill);
    }

    /// <summary>The translucent band behind the score panel at the top of the screen.</summary>
    public static void TopPanel(SKCanvas canvas, float w, float h)
    {
        // Both ends use the same colour and only the opacity falls to zero, so the band fades out
        // with no visible lower edge or shift in hue.
        using var fill = Fill.Vertical(0f, h, PaintColors.Hex(0x1A103A).Alpha(0.55f), PaintColors.Hex(0x1A103A).Alpha(0f));
        canvas.DrawRect(new SKRect(0f, 0f, w, h), fill);
    }
}
