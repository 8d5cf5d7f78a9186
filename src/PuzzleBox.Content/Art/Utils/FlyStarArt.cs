/*
 * Paints back to front in a 128 by 128 box: halo, rays, then the star borrowed from
 * StarArt.DrawStar and a sparkle on its upper right. The star covers the middle, where the rays'
 * bases meet.
 */
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Content.Art.Kit;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Utils;

/// <summary>The glowing star that flies to a target: a golden halo, soft rays and the star on top.</summary>
public static class FlyStarArt
{
    public const float Size = 128f;

    public static void Draw(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, 128f, 128f);
        var c = new SKPoint(64f, 64f);
        Paint.Glow(canvas, c, 62f, PaintColors.Hex(0xFFE27A).Alpha(0.85f));
        using (var rays = new SKPath())
        {
            for (var i = 0; i < 8; i++)
            {
                // Each ray is a thin triangle, 45 degrees on from the last, with its base square
                // to its direction. For i = 2 the tip is (64, 122) and the base runs from (59, 64)
                // to (69, 64).
                var a = i * MathF.PI / 4f;
                var tip = new SKPoint(c.X + (58f * MathF.Cos(a)), c.Y + (58f * MathF.Sin(a)));
                var side = 5f;
                rays.MoveTo(c.X + (side * MathF.Cos(a + (MathF.PI / 2f))), c.Y + (side * MathF.Sin(a + (MathF.PI / 2f))));
                rays.LineTo(tip);
                rays.LineTo(c.X + (side * MathF.Cos(a - (MathF.PI / 2f))), c.Y + (side * MathF.Sin(a - (MathF.PI / 2f))));
                rays.Close();
            }

            using var paint = Fill.Radial(c, 58f, [SKColors.White.Alpha(0.9f), SKColors.White.Alpha(0.35f), SKColors.White.WithAlpha(0)], [0f, 0.5f, 1f]);
            canvas.DrawPath(rays, paint);
        }

        StarArt.DrawStar(canvas, new SKPoint(64f, 65f), 30f);
        Depth.Sparkle(canvas, new SKPoint(84f, 44f), 9f, SKColors.White);
        canvas.Restore();
    }
}
