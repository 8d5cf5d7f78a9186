/*
 * Draws a white camera shape with a blue triangle on top, in a 64-unit square fitted to the
 * requested box. The shadow goes first and comes from the screen alone, so the lens casts none.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Hub;

/// <summary>The mark of a rewarded video on a button: a white film screen with a play triangle.</summary>
public static class VideoIconArt
{
    public const float Size = 64f;

    public static void Draw(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, Size, Size);
        var screen = new SKRect(4f, 12f, 50f, 52f);
        using var screenPath = Paint.RoundRectPath(screen, 9f);
        Depth.Shadow(canvas, screenPath, 2f, 2f, 0.3f);
        using (var white = Fill.Solid(SKColors.White))
        {
            canvas.DrawPath(screenPath, white);
            using var lens = new SKPath();
            // The lens starts at x = 48 while the screen ends at 50; this overlap keeps a seam
            // from showing between the two white shapes.
            Shapes.AddPolygon(lens, 48f, 28f, 62f, 18f, 62f, 46f, 48f, 36f);
            canvas.DrawPath(lens, white);
        }

        using var play = new SKPath();
        Shapes.AddPolygon(play, 20f, 22f, 36f, 32f, 20f, 42f);
        using var ink = Fill.Solid(PaintColors.Hex(0x2E6FD8));
        canvas.DrawPath(play, ink);
        canvas.Restore();
    }
}
