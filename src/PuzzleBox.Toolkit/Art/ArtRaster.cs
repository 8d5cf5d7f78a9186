using SkiaSharp;

namespace PuzzleBox.Toolkit.Art;

/// <summary>
/// Paints one picture into a bitmap of its own: a PNG scaled into the box, or the item's painter. Touches no
/// shared state, so it runs on the main thread and on the background painters alike.
/// </summary>
internal static class ArtRaster
{
    private const int MaxSide = 4096;

    /// <summary>The bitmap's size in pixels for a box in whole design units at a pixel scale.</summary>
    public static (int Width, int Height) PixelSize(int width, int height, float scale) =>
        (Math.Min(MaxSide, (int)MathF.Ceiling(width * scale)), Math.Min(MaxSide, (int)MathF.Ceiling(height * scale)));

    /// <summary>The picture, premultiplied RGBA; what the painter throws is passed on, the bitmap freed.</summary>
    public static SKBitmap Paint(string package, string item, int width, int height, float scale, ArtMatch? match, SKImage? png)
    {
        var (pixelWidth, pixelHeight) = PixelSize(width, height, scale);
        var bitmap = new SKBitmap(new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        try
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            if (png is not null)
            {
                DrawPng(canvas, png, new SKRect(0, 0, width, height), scale);
            }
            else if (match is not null)
            {
                match.Entry.Painter(canvas, new ArtPaintContext(package, item, match.Captures, width, height, match.Entry.Width, match.Entry.Height, scale));
            }

            return bitmap;
        }
        catch
        {
            bitmap.Dispose();
            throw;
        }
    }

    private static void DrawPng(SKCanvas canvas, SKImage png, SKRect box, float scale)
    {
        var shrinking = box.Width * scale < png.Width || box.Height * scale < png.Height;
        var sampling = shrinking
            ? new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
            : new SKSamplingOptions(SKCubicResampler.Mitchell);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawImage(png, box, sampling, paint);
    }
}
