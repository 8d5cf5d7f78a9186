using PuzzleBox.Toolkit.Rendering;
using SkiaSharp;

namespace PuzzleBox.Toolkit.Tests.Support;

/// <summary>A rendered frame's pixels, read by rectangles in design units, for checks on what a sheet shows.</summary>
public sealed class FramePixels : IDisposable
{
    private readonly SKBitmap _bitmap;
    private readonly float _scale;

    public FramePixels(SkiaRenderer renderer)
    {
        using var image = renderer.Snapshot();
        _bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        image.ReadPixels(_bitmap.Info, _bitmap.GetPixels(), _bitmap.RowBytes, 0, 0);
        _scale = renderer.PixelScale;
    }

    /// <summary>The pixels inside the design rectangle.</summary>
    public IEnumerable<SKColor> In(float x, float y, float width, float height)
    {
        int x0 = (int)(x * _scale), y0 = (int)(y * _scale), x1 = (int)((x + width) * _scale), y1 = (int)((y + height) * _scale);
        for (var py = y0; py < y1; py++)
        {
            for (var px = x0; px < x1; px++)
                yield return _bitmap.GetPixel(px, py);
        }
    }

    /// <summary>How far from grey the rectangle is on average: 0 for greys, up to 255.</summary>
    public double Saturation(float x, float y, float width, float height) =>
        In(x, y, width, height).Average(c => Math.Max(c.Red, Math.Max(c.Green, c.Blue)) - Math.Min(c.Red, Math.Min(c.Green, c.Blue)));

    /// <summary>The share of the rectangle's pixels that differ from <paramref name="background"/> by more than a rounding step.</summary>
    public double Covered(float x, float y, float width, float height, SKColor background) =>
        In(x, y, width, height).Average(c =>
            Math.Abs(c.Red - background.Red) + Math.Abs(c.Green - background.Green) + Math.Abs(c.Blue - background.Blue) > 6 ? 1.0 : 0.0);

    public int Count(float x, float y, float width, float height, Func<SKColor, bool> match) => In(x, y, width, height).Count(match);

    public void Dispose() => _bitmap.Dispose();
}
