/*
 * Sizes the pill directly from the width and height given, with the rim drawn last over the body's
 * edge.
 */
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Content.Art.Kit;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Utils;

/// <summary>The background of the floating tip label: a dark translucent pill, readable on every theme.</summary>
public static class TipArt
{
    public const float Width = 420f;
    public const float Height = 84f;

    public static void Draw(SKCanvas canvas, float width, float height)
    {
        // Strip left free under the pill for its shadow, which is sized from the same value. A
        // height of 84 gives the cap of 10; a height of 50 gives 6.
        var shadowRoom = Math.Min(10f, height * 0.12f);
        var rect = new SKRect(4f, 2f, width - 4f, height - shadowRoom);
        using var pill = Shapes.Capsule(rect);
        Depth.Shadow(canvas, pill, shadowRoom * 0.5f, shadowRoom * 0.4f, 0.35f);
        using (var body = Fill.Vertical(rect.Top, rect.Bottom, PaintColors.Hex(0x3A2F5C).Alpha(0.9f), PaintColors.Hex(0x221A3D).Alpha(0.92f)))
            canvas.DrawPath(pill, body);
        using var rim = Fill.Stroke(SKColors.White.Alpha(0.22f), 2f);
        canvas.DrawPath(pill, rim);
    }
}
