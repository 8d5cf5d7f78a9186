/*
 * Builds twelve thin triangles from the centre into one path and paints them with a single radial
 * gradient, so all rays fade alike. ArtBox.Fit saves the canvas, and the closing Restore undoes
 * it.
 */
using PuzzleBox.Content.Art.Kit;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Hub;

/// <summary>Soft light rays behind a reward, fading out from the centre; windows turn it slowly.</summary>
public static class RaysArt
{
    public const float Size = 480f;
    private const int Count = 12;

    public static void Draw(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, Size, Size);
        var c = new SKPoint(Size / 2f, Size / 2f);
        using var rays = new SKPath();
        for (var i = 0; i < Count; i++)
        {
            var a = i * MathF.Tau / Count;
            // Rays start 30 degrees apart; half is 15 * 0.55 = 8.25 degrees, so a ray spans 16.5
            // and leaves a 13.5 degree gap.
            var half = MathF.PI / Count * 0.55f;
            rays.MoveTo(c);
            rays.LineTo(c.X + (MathF.Cos(a - half) * Size * 0.5f), c.Y + (MathF.Sin(a - half) * Size * 0.5f));
            rays.LineTo(c.X + (MathF.Cos(a + half) * Size * 0.5f), c.Y + (MathF.Sin(a + half) * Size * 0.5f));
            rays.Close();
        }

        using var paint = Fill.Radial(c, Size * 0.5f, [SKColors.White.Alpha(0.75f), new SKColor(255, 240, 180).Alpha(0.35f), new SKColor(255, 240, 180).WithAlpha(0)], [0f, 0.45f, 1f]);
        canvas.DrawPath(rays, paint);
        canvas.Restore();
    }
}
