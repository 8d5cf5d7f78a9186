/*
 * Draws the static parts of the dice board as four separate pictures: the desk, a single cell, the
 * offer's tray and the merge glow. Desk paints only the frame and its empty well; the cells are
 * not part of it. Each method layers from back to front, with shadow first, then body, then rims
 * and shading. Desk and Tray share the frame colours, so changing those alters both.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.DiceGame;

/// <summary>The dice board: a raised tray of frosted glass, its 25 sunken cells, the offer's tray and the preview glow.</summary>
public static class BoardArt
{
    public const float DeskSize = 660f;
    public const float CellSize = 120f;
    public const float TrayWidth = 420f;
    public const float TrayHeight = 240f;

    private static readonly SKColor Frame = new(0x4B, 0x2F, 0x8F);
    private static readonly SKColor FrameLight = new(0x7E, 0x5B, 0xD6);
    private static readonly SKColor Well = new(0x2A, 0x1A, 0x5C);

    public static void Desk(SKCanvas canvas, float width, float height)
    {
        // The base unit for the desk's margins and its thickness. At 660 it is 13.2, and the wider
        // margin of 2.6 units at the bottom leaves room for the side and the shadow.
        var room = width * 0.02f;
        var outer = new SKRect(room * 1.5f, room, width - (room * 1.5f), height - (room * 2.6f));
        var radius = width * 0.07f;
        using var frame = Paint.RoundRectPath(outer, radius);
        Depth.Shadow(canvas, frame, room * 0.6f, room * 0.7f, 0.4f);
        // The side is the frame's shape moved down by one unit. It has to be painted before the
        // body, which covers all but the strip below its lower edge.
        using (var side = Paint.RoundRectPath(new SKRect(outer.Left, outer.Top + room, outer.Right, outer.Bottom + room), radius))
        using (var sidePaint = Fill.Solid(Frame.Darker(0.35f)))
            canvas.DrawPath(side, sidePaint);
        using (var body = Fill.Vertical(outer.Top, outer.Bottom, FrameLight, Frame))
            canvas.DrawPath(frame, body);
        Depth.InnerRim(canvas, frame, room * 0.6f, 0.55f);
        var inset = width * 0.025f;
        var inner = new SKRect(outer.Left + inset, outer.Top + inset, outer.Right - inset, outer.Bottom - inset);
        // Subtracting the inset from the radius keeps the well's corners parallel to the frame's:
        // at 660 that is 46.2 - 16.5 = 29.7.
        using var well = Paint.RoundRectPath(inner, radius - inset);
        using (var wellPaint = Fill.Vertical(inner.Top, inner.Bottom, Well, Well.Lighter(0.1f)))
            canvas.DrawPath(well, wellPaint);
        Depth.InnerShade(canvas, well, SKColors.Black.Alpha(0.35f), inset * 1.2f, inset * 0.6f, inset * 0.3f);
    }

    public static void Cell(SKCanvas canvas, float width, float height)
    {
        var pad = width * 0.04f;
        var rect = new SKRect(pad, pad, width - pad, height - pad);
        using var path = Paint.RoundRectPath(rect, width * 0.2f);
        using (var fill = Fill.Vertical(rect.Top, rect.Bottom, new SKColor(0x5C, 0x43, 0xA8), new SKColor(0x4A, 0x34, 0x90)))
            canvas.DrawPath(path, fill);
        // The dark inner shade is what makes the cell look sunken; the faint white rim goes on
        // afterwards so the shade does not dim it.
        Depth.InnerShade(canvas, path, SKColors.Black.Alpha(0.32f), width * 0.08f, width * 0.04f, width * 0.03f);
        using var rim = Fill.Stroke(SKColors.White.Alpha(0.12f), width * 0.015f);
        canvas.DrawPath(path, rim);
    }

    /// <summary>The offer's tray: a soft rounded plate with a dashed ring where the dice wait.</summary>
    public static void Tray(SKCanvas canvas, float width, float height)
    {
        var rect = new SKRect(width * 0.04f, height * 0.06f, width * 0.96f, height * 0.88f);
        using var path = Paint.RoundRectPath(rect, height * 0.3f);
        Depth.Shadow(canvas, path, height * 0.02f, height * 0.025f, 0.3f);
        using (var fill = Fill.Vertical(rect.Top, rect.Bottom, FrameLight.Alpha(0.55f), Frame.Alpha(0.7f)))
            canvas.DrawPath(path, fill);
        Depth.InnerRim(canvas, path, height * 0.02f, 0.4f);
        using var dash = Fill.Stroke(SKColors.White.Alpha(0.25f), height * 0.012f);
        // The dash pattern scales with the height: at 240 it is 12 drawn and 8.4 skipped.
        dash.PathEffect = SKPathEffect.CreateDash([height * 0.05f, height * 0.035f], 0f);
        var s = height * 0.08f;
        // The ring lies s inside the plate on every side and its radius shrinks by the same
        // amount, 72 - 19.2 = 52.8 at a height of 240, so the gap stays even round the corners.
        using var ring = Paint.RoundRectPath(new SKRect(rect.Left + s, rect.Top + s, rect.Right - s, rect.Bottom - s), (height * 0.3f) - s);
        canvas.DrawPath(ring, dash);
    }

    /// <summary>The glow around a die that a drop would merge.</summary>
    public static void Glow(SKCanvas canvas, float width, float height)
    {
        var rect = new SKRect(width * 0.06f, height * 0.06f, width * 0.94f, height * 0.94f);
        using var path = Paint.RoundRectPath(rect, width * 0.22f);
        using var glow = Fill.Stroke(new SKColor(0xFF, 0xF3, 0x7A).Alpha(0.9f), width * 0.07f);
        // The Outer style puts blur only outside the stroked band and leaves the band itself
        // empty, which is why a crisp pale line is drawn along the same path afterwards. The
        // middle stays clear, so a die underneath remains visible.
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Outer, width * 0.05f);
        canvas.DrawPath(path, glow);
        using var line = Fill.Stroke(new SKColor(0xFF, 0xFB, 0xD0), width * 0.035f);
        canvas.DrawPath(path, line);
    }
}
