/*
 * Lays out each frame straight from the width and height passed in, without ArtBox.Fit, so a
 * stretched frame keeps its border and corners instead of scaling them. Sizes are capped by a
 * fixed limit or a share of the frame, which lets small frames shrink their details too. The
 * methods are independent of each other and share only the PanelColors palette.
 */
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Content.Art.Palette;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Utils;

/// <summary>
/// The shared window frames, painted at the size asked for with fixed corner radii: the panel body, its
/// title ribbon, an inset well for lists and a translucent pill for counters such as the coin balance.
/// </summary>
public static class PanelArt
{
    public const float PanelWidth = 620f;
    public const float PanelHeight = 760f;
    public const float RibbonWidth = 460f;
    public const float RibbonHeight = 110f;
    public const float WellWidth = 540f;
    public const float WellHeight = 420f;
    public const float PillWidth = 220f;
    public const float PillHeight = 72f;

    public static void Panel(SKCanvas canvas, float width, float height)
    {
        // Space kept free for the shadow, mostly at the bottom. At the natural height of 760 the
        // cap of 16 applies; a height of 200 gives 8.
        var room = Math.Min(16f, height * 0.04f);
        var outer = new SKRect(room * 0.6f, room * 0.2f, width - (room * 0.6f), height - room);
        var radius = Math.Min(46f, Math.Min(outer.Width, outer.Height) * 0.2f);
        using var frame = Paint.RoundRectPath(outer, radius);
        Depth.Shadow(canvas, frame, room * 0.55f, room * 0.45f, 0.35f);
        using (var framePaint = Fill.Vertical(outer.Top, outer.Bottom, PanelColors.FrameTop, PanelColors.FrameBottom))
            canvas.DrawPath(frame, framePaint);
        Depth.InnerRim(canvas, frame, 3f, 0.55f);

        var border = Math.Min(14f, Math.Min(outer.Width, outer.Height) * 0.05f);
        var inner = new SKRect(outer.Left + border, outer.Top + border, outer.Right - border, outer.Bottom - (border * 1.35f));
        // The corner shrinks with the inset, so the border stays even round the bend: 46 - 9.8 =
        // 36.2 at natural size. As radius and border are capped by the same shorter side, the
        // result stays above zero.
        using var body = Paint.RoundRectPath(inner, radius - (border * 0.7f));
        using (var bodyPaint = Fill.Vertical(inner.Top, inner.Bottom, PanelColors.BodyTop, PanelColors.BodyBottom))
            canvas.DrawPath(body, bodyPaint);
        canvas.Save();
        // The shade below is drawn as a square-cornered rectangle, so the clip keeps it inside the
        // body's round corners; Save and Restore stop the clip from reaching later drawing.
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        using (var topShade = Fill.Vertical(inner.Top, inner.Top + 14f, PanelColors.FrameBottom.Alpha(0.25f), PanelColors.FrameBottom.WithAlpha(0)))
            canvas.DrawRect(inner, topShade);
        canvas.Restore();
    }

    public static void Ribbon(SKCanvas canvas, float width, float height)
    {
        var lip = Math.Max(3f, height * 0.09f);
        var room = Math.Max(2f, height * 0.06f);
        // The face leaves room below for both lip and shadow. At height 110 it ends at 93.5, the
        // lip ends at 103.4, and the last 6.6 is for the shadow.
        var face = new SKRect(room, room * 0.3f, width - room, height - lip - room);
        using var facePath = Paint.RoundRectPath(face, face.Height * 0.42f);
        using var lipPath = Paint.RoundRectPath(new SKRect(face.Left, face.Top + lip, face.Right, face.Bottom + lip), face.Height * 0.42f);
        Depth.Shadow(canvas, lipPath, room * 0.6f, room * 0.5f, 0.3f);
        using (var lipPaint = Fill.Solid(PanelColors.RibbonLip))
            canvas.DrawPath(lipPath, lipPaint);
        using (var body = Fill.Vertical(face.Top, face.Bottom, PanelColors.RibbonTop, PanelColors.RibbonBottom))
            canvas.DrawPath(facePath, body);
        Depth.Gloss(canvas, facePath, 0.35f, 0.5f);
        using var stitch = Fill.Stroke(SKColors.White.Alpha(0.55f), Math.Max(1.5f, height * 0.025f));
        // Dash and gap follow the height, 8.8 and 6.6 at 110, so the stitching keeps its look on
        // larger ribbons.
        stitch.PathEffect = SKPathEffect.CreateDash([height * 0.08f, height * 0.06f], 0f);
        var s = face.Height * 0.12f;
        // Taking the inset off the radius keeps the stitch line parallel to the face's edge,
        // corners included.
        using var inner = Paint.RoundRectPath(new SKRect(face.Left + s, face.Top + s, face.Right - s, face.Bottom - s), (face.Height * 0.42f) - s);
        canvas.DrawPath(inner, stitch);
    }

    public static void Well(SKCanvas canvas, float width, float height)
    {
        var rect = new SKRect(1f, 1f, width - 1f, height - 1f);
        using var path = Paint.RoundRectPath(rect, Math.Min(28f, Math.Min(width, height) * 0.2f));
        using (var fill = Fill.Solid(PanelColors.Well.Alpha(0.1f)))
            canvas.DrawPath(path, fill);
        Depth.InnerShade(canvas, path, PanelColors.Well.Alpha(0.22f), 8f, 3f, 3f);
    }

    public static void Pill(SKCanvas canvas, float width, float height)
    {
        // Inset so that the 2 wide rim, which is centred on the edge, is not cut off by the
        // picture's border.
        var rect = new SKRect(2f, 2f, width - 2f, height - 4f);
        using var path = Shapes.Capsule(rect);
        using (var fill = Fill.Vertical(rect.Top, rect.Bottom, PaintColors.Hex(0x2A2150).Alpha(0.45f), PaintColors.Hex(0x2A2150).Alpha(0.6f)))
            canvas.DrawPath(path, fill);
        using var rim = Fill.Stroke(SKColors.White.Alpha(0.3f), 2f);
        canvas.DrawPath(path, rim);
    }
}
