using PuzzleBox.Content.Art.Kit;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Utils;

/// <summary>A soft white glow, tinted by the image that shows it; sits behind rewards and flying stars.</summary>
public static class GlowArt
{
    public const float Size = 128f;

    public static void Draw(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, 100f, 100f);
        using var paint = Fill.Radial(new SKPoint(50f, 50f), 50f,
            [SKColors.White, SKColors.White.Alpha(0.7f), SKColors.White.Alpha(0.22f), SKColors.White.WithAlpha(0)],
            [0f, 0.18f, 0.5f, 1f]);
        canvas.DrawCircle(50f, 50f, 50f, paint);
        canvas.Restore();
    }
}
