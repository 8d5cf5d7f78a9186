using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Content.Art.Utils;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Hub;

/// <summary>A heap of gold coins with a few standing on edge, the picture of a coin reward.</summary>
public static class CoinPileArt
{
    public const float Size = 240f;

    private static readonly (float X, float Y, float R)[] Coins =
    [
        (64f, 176f, 44f), (176f, 176f, 44f), (120f, 184f, 48f), (92f, 136f, 44f), (150f, 134f, 44f), (120f, 92f, 46f),
    ];

    public static void Draw(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, Size, Size);
        using (var shadow = Fill.Solid(new SKColor(60, 30, 10).Alpha(0.25f)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8f);
            canvas.DrawOval(new SKRect(22f, 196f, 218f, 232f), shadow);
        }

        foreach (var (x, y, r) in Coins)
        {
            canvas.Save();
            canvas.Translate(x - r, y - r);
            CoinArt.Draw(canvas, r * 2f, r * 2f);
            canvas.Restore();
        }

        Depth.Sparkle(canvas, new SKPoint(176f, 74f), 16f, SKColors.White);
        Depth.Sparkle(canvas, new SKPoint(40f, 130f), 11f, SKColors.White);
        canvas.Restore();
    }
}
