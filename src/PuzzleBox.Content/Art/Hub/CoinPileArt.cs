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
        CoinArt.DrawHeap(canvas, Coins, new SKRect(22f, 196f, 218f, 232f), 8f);

        Depth.Sparkle(canvas, new SKPoint(176f, 74f), 16f, SKColors.White);
        Depth.Sparkle(canvas, new SKPoint(40f, 130f), 11f, SKColors.White);
        canvas.Restore();
    }
}
