using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Utils;

/// <summary>
/// White particle pictures that effects tint with their particle colours: a paper confetti strip and a
/// bevelled block chip, each with a little shading so tinted copies still read as solid things.
/// </summary>
public static class ParticleBitsArt
{
    public const float ConfettiWidth = 24f;
    public const float ConfettiHeight = 14f;
    public const float ChipSize = 32f;

    public static void Confetti(SKCanvas canvas, float width, float height)
    {
        var rect = new SKRect(1f, 1f, width - 1f, height - 1f);
        using var path = Paint.RoundRectPath(rect, Math.Min(width, height) * 0.22f);
        using var paint = Fill.Vertical(rect.Top, rect.Bottom, SKColors.White, PaintColors.Hex(0xD9D9E6));
        canvas.DrawPath(path, paint);
    }

    public static void Chip(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, 32f, 32f);
        var rect = new SKRect(2f, 2f, 30f, 30f);
        using var body = Paint.RoundRectPath(rect, 7f);
        using (var side = Fill.Solid(PaintColors.Hex(0xB8B8C8)))
            canvas.DrawPath(body, side);
        using (var top = Paint.RoundRectPath(new SKRect(2f, 2f, 30f, 27f), 7f))
        using (var topPaint = Fill.Vertical(2f, 27f, SKColors.White, PaintColors.Hex(0xE6E6F0)))
            canvas.DrawPath(top, topPaint);
        using (var shine = Paint.RoundRectPath(new SKRect(8f, 6f, 24f, 13f), 3.5f))
        using (var shinePaint = Fill.Solid(SKColors.White))
            canvas.DrawPath(shine, shinePaint);
        canvas.Restore();
    }
}
