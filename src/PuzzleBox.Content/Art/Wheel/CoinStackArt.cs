using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Content.Art.Utils;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Wheel;

/// <summary>Three gold coins, two side by side and one leaning on them: a middling prize.</summary>
public static class CoinStackArt
{
    public const float Size = 100f;

    private static readonly (float X, float Y, float R)[] Coins = [(32f, 64f, 28f), (68f, 64f, 28f), (50f, 38f, 30f)];

    public static void Draw(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, Size, Size);
        CoinArt.DrawHeap(canvas, Coins, new SKRect(8f, 84f, 92f, 98f), 4f);
        canvas.Restore();
    }
}
