using PuzzleBox.Toolkit.Graphics;
using PuzzleBox.Toolkit.Rendering;
using SkiaSharp;

namespace PuzzleBox.Toolkit.Tests.Support;

/// <summary>The pixels a sprite shows (not premultiplied), cut from its texture: an atlas page or a texture of its own.</summary>
public static class SpritePixels
{
    public static SKBitmap Of(SkiaRenderer renderer, in Sprite sprite)
    {
        var image = renderer.TextureImage(sprite.Texture) ?? throw new InvalidOperationException("The sprite's texture does not exist.");
        var (x, y, w, h) = Rect(sprite, image.Width, image.Height);
        using var full = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        image.ReadPixels(full.Info, full.GetPixels(), full.RowBytes, 0, 0);
        using var part = new SKBitmap();
        full.ExtractSubset(part, new SKRectI(x, y, x + w, y + h));
        return part.Copy();
    }

    /// <summary>The sprite's rectangle in pixels of a texture of the given size.</summary>
    public static (int X, int Y, int Width, int Height) Rect(in Sprite sprite, int textureWidth, int textureHeight) => (
        (int)MathF.Round(sprite.Uv.X * textureWidth),
        (int)MathF.Round(sprite.Uv.Y * textureHeight),
        (int)MathF.Round(sprite.Uv.Width * textureWidth),
        (int)MathF.Round(sprite.Uv.Height * textureHeight));

    /// <summary>The sprite's size in pixels on a null renderer.</summary>
    public static (int Width, int Height) Size(NullRenderer renderer, in Sprite sprite)
    {
        var (tw, th) = renderer.TextureSize(sprite.Texture) ?? throw new InvalidOperationException("The sprite's texture does not exist.");
        var r = Rect(sprite, tw, th);
        return (r.Width, r.Height);
    }
}
