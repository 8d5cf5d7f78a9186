/*
 * Paints the button from back to front in a 120-unit square: shadow, lip, face, gloss, then a thin
 * rim. The order matters because the face must cover all of the lip but its lower edge.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Content.Art.Palette;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Hub;

/// <summary>A round glossy button standing on its darker lip, the base of the menu's icon buttons.</summary>
public static class RoundButtonArt
{
    public const float Size = 120f;

    public static void Draw(SKCanvas canvas, float width, float height, ButtonColors colors)
    {
        ArtBox.Fit(canvas, width, height, Size, Size);
        var c = new SKPoint(60f, 56f);
        // The lip is the face's circle moved down 6: the face spans y 4 to 108 and the lip 10 to
        // 114, leaving a crescent below.
        using var lip = Shapes.Circle(new SKPoint(c.X, c.Y + 6f), 52f);
        Depth.Shadow(canvas, lip, 4f, 4f, 0.3f);
        using (var paint = Fill.Solid(colors.Lip))
            canvas.DrawPath(lip, paint);
        using var face = Shapes.Circle(c, 52f);
        using (var paint = Fill.Vertical(4f, 108f, colors.Top, colors.Bottom))
            canvas.DrawPath(face, paint);
        using (var gloss = new SKPath())
        {
            gloss.AddOval(new SKRect(22f, 10f, 98f, 52f));
            using var paint = Fill.Vertical(10f, 52f, SKColors.White.Alpha(0.55f), SKColors.White.Alpha(0.05f));
            canvas.DrawPath(gloss, paint);
        }

        using var rim = Fill.Stroke(colors.Lip.Alpha(0.4f), 2f);
        canvas.DrawPath(face, rim);
        canvas.Restore();
    }
}
