/*
 * Draws the close button in a 100 by 100 design space that ArtBox.Fit maps to the requested size,
 * building it up from a white backing to the cross. The order matters, because each layer covers
 * part of the one before.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Content.Art.Palette;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Utils;

/// <summary>The round close button: a red glossy disc on its lip, a white X with a soft inner shade.</summary>
public static class CloseButtonArt
{
    public const float Size = 84f;

    public static void Draw(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, 100f, 100f);
        var colors = ButtonColors.Red;
        var c = new SKPoint(50f, 45f);
        var lipCenter = new SKPoint(50f, 51f);
        using var disc = Shapes.Circle(c, 38f);
        using (var backing = new SKPath())
        {
            // A radius of 43 against the discs' 38 leaves a white border 5 units wide around both
            // the face and the lip.
            backing.AddCircle(c.X, c.Y, 43f);
            backing.AddCircle(lipCenter.X, lipCenter.Y, 43f);
            // Joins the two circles into one outline for the shadow and the white fill. If
            // Simplify fails and returns null, a copy stands in, so both paths can be disposed.
            using var outline = backing.Simplify() ?? new SKPath(backing);
            Depth.Shadow(canvas, outline, 2.5f, 2.5f, 0.3f);
            using var white = Fill.Solid(SKColors.White);
            canvas.DrawPath(outline, white);
        }

        using (var lip = Fill.Solid(colors.Lip))
            canvas.DrawCircle(lipCenter, 38f, lip);
        // The gradient spans exactly the disc, 45 minus and plus 38.
        using (var body = Fill.Vertical(7f, 83f, colors.Top, colors.Bottom))
            canvas.DrawPath(disc, body);
        using (var gloss = new SKPath())
        {
            gloss.AddOval(new SKRect(24f, 11f, 76f, 40f));
            using var glossPaint = Fill.Vertical(10f, 42f, SKColors.White.Alpha(0.5f), SKColors.White.Alpha(0.05f));
            canvas.DrawPath(gloss, glossPaint);
        }

        using var cross = Shapes.Cross(c, 17f, 10f);
        using (var shade = Fill.Solid(colors.Lip.Alpha(0.7f)))
        {
            canvas.Save();
            // The same cross is drawn 3 units lower first, so a thin shade shows beneath the white
            // one. Save and Restore keep the shift from moving the white cross.
            canvas.Translate(0f, 3f);
            canvas.DrawPath(cross, shade);
            canvas.Restore();
        }

        using var white2 = Fill.Solid(SKColors.White);
        canvas.DrawPath(cross, white2);
        canvas.Restore();
    }
}
