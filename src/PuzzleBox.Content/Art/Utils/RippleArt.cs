/*
 * Stacks four concentric layers in a 160 by 160 box: a disc that brightens towards its edge, a
 * blurred halo, the crisp ring and a thin inner ring. The halo goes first so that its blur does
 * not soften the ring.
 */
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Content.Art.Kit;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Utils;

/// <summary>The ripple ring that spreads under the guide finger's tap: a bright ring with a soft halo.</summary>
public static class RippleArt
{
    public const float Size = 160f;

    public static void Draw(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, 160f, 160f);
        var c = new SKPoint(80f, 80f);
        using (var disc = Fill.Radial(c, 64f, [SKColors.White.Alpha(0.0f), SKColors.White.Alpha(0.1f), SKColors.White.Alpha(0.32f)], [0f, 0.7f, 1f]))
            canvas.DrawCircle(c, 64f, disc);
        using (var halo = Fill.Stroke(PaintColors.Hex(0xBFEFFF).Alpha(0.7f), 16f))
        {
            // The last argument makes the blur follow the canvas scale, so the halo keeps its
            // proportions at other sizes.
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f, true);
            canvas.DrawCircle(c, 64f, halo);
        }

        using (var ring = Fill.Stroke(SKColors.White, 7f))
            canvas.DrawCircle(c, 64f, ring);
        using (var inner = Fill.Stroke(SKColors.White.Alpha(0.55f), 2.5f))
            canvas.DrawCircle(c, 50f, inner);
        canvas.Restore();
    }
}
