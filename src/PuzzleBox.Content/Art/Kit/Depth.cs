using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Kit;

/// <summary>The soft shadows, glows and glossy highlights that give the flat shapes their friendly depth.</summary>
public static class Depth
{
    /// <summary>A soft shadow of the path, offset down by <paramref name="dy"/>.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float dy, float blur, float opacity = 0.28f)
    {
        Paint.SoftShadow(canvas, path, blur, dy, new SKColor(30, 20, 60).Alpha(opacity));
    }

    /// <summary>A white gloss over the upper part of the path, fading downwards.</summary>
    public static void Gloss(SKCanvas canvas, SKPath path, float strength = 0.45f, float reach = 0.55f)
    {
        var b = path.Bounds;
        using var paint = Fill.Vertical(b.Top, b.Top + (b.Height * reach),
            SKColors.White.Alpha(strength), SKColors.White.WithAlpha(0));
        canvas.DrawPath(path, paint);
    }

    /// <summary>A thin bright rim along the inside of the top edge, the look of a lit rounded surface.</summary>
    public static void InnerRim(SKCanvas canvas, SKPath path, float width, float opacity = 0.7f)
    {
        var b = path.Bounds;
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using var paint = Fill.Stroke(SKColors.White.Alpha(opacity), width * 2f);
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, b.Top), new SKPoint(0, b.Top + (b.Height * 0.5f)),
            [SKColors.White.Alpha(opacity), SKColors.White.WithAlpha(0)], null, SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>A soft band of <paramref name="color"/> inside the path's edge, offset down by <paramref name="dy"/>: the look of a sunken well.</summary>
    public static void InnerShade(SKCanvas canvas, SKPath path, SKColor color, float width, float blur, float dy)
    {
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using var shade = Fill.Stroke(color, width);
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.Translate(0, dy);
        canvas.DrawPath(path, shade);
        canvas.Restore();
    }

    /// <summary>A four-pointed sparkle (the twinkle drawn on shiny things).</summary>
    public static void Sparkle(SKCanvas canvas, SKPoint center, float radius, SKColor color)
    {
        using var path = Shapes.Sparkle(center, radius);
        Paint.Glow(canvas, center, radius * 0.9f, color.Alpha(0.55f));
        using var paint = Fill.Solid(color);
        canvas.DrawPath(path, paint);
    }
}
