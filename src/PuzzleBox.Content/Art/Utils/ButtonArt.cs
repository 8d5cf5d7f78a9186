/*
 * Draws a pill button straight at the requested size, with no fitted design box and so no canvas
 * state to restore. The layers go from back to front: shadow, lip, face, gloss and rim.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Content.Art.Palette;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Utils;

/// <summary>
/// The pill button family: a glossy capsule standing on a darker lip, with a soft shadow. Painted at the
/// size asked for, so the rounded ends never stretch.
/// </summary>
public static class ButtonArt
{
    public const float Width = 280f;
    public const float Height = 104f;

    public static void Draw(SKCanvas canvas, float width, float height, ButtonColors colors)
    {
        // Thickness follows the height, with minimums that keep it visible on small buttons. At a
        // height of 104 the lip is 8.32 and the shadow 6.24; below 37.5 the lip stays at 3.
        var lip = Math.Max(3f, height * 0.08f);
        var shadow = Math.Max(2f, height * 0.06f);
        // Reserves room below for the lip and the shadow: at 104 the face ends at 89.44 and the
        // lip at 97.76, which leaves 6.24.
        var face = new SKRect(shadow * 0.6f, shadow * 0.3f, width - (shadow * 0.6f), height - lip - shadow);
        using var facePath = Shapes.Capsule(face);
        using var lipPath = Shapes.Capsule(new SKRect(face.Left, face.Top + lip, face.Right, face.Bottom + lip));

        Depth.Shadow(canvas, lipPath, shadow * 0.6f, shadow * 0.5f, 0.3f);
        using (var lipPaint = Fill.Solid(colors.Lip))
            canvas.DrawPath(lipPath, lipPaint);
        using (var body = Fill.Vertical(face.Top, face.Bottom, colors.Top, colors.Bottom))
            canvas.DrawPath(facePath, body);

        var inset = face.Height * 0.12f;
        using (var gloss = Shapes.Capsule(new SKRect(face.Left + (inset * 1.6f), face.Top + inset * 0.6f, face.Right - (inset * 1.6f), face.MidY)))
        using (var glossPaint = Fill.Vertical(face.Top, face.MidY, SKColors.White.Alpha(0.55f), SKColors.White.Alpha(0.08f)))
            canvas.DrawPath(gloss, glossPaint);
        using var rim = Fill.Stroke(colors.Lip.Alpha(0.35f), Math.Max(1f, height * 0.015f));
        canvas.DrawPath(facePath, rim);
    }
}
