using SkiaSharp;

namespace PuzzleBox.Toolkit.Rendering;

/// <summary>
/// A texture of the Skia renderer: its pixels, and an image over them (no copy) made again after the pixels
/// change, so a fresh image never shows stale filtering levels. A part of it (an atlas slot) drawn smaller
/// than its pixels is drawn from a copy of that part alone, so the smaller filtering levels see only it, as
/// they would on a texture of its own.
/// </summary>
internal sealed class SkiaTexture : IDisposable
{
    private readonly SKBitmap _bitmap;
    private readonly Dictionary<SKRectI, SKImage> _parts = [];
    private SKImage? _image;

    public SkiaTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        Check(width, height, rgba);
        _bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        rgba[..(width * height * 4)].CopyTo(_bitmap.GetPixelSpan());
    }

    public int Width => _bitmap.Width;

    public int Height => _bitmap.Height;

    public SKImage Image => _image ??= SKImage.FromPixels(_bitmap.Info, _bitmap.GetPixels(), _bitmap.RowBytes);

    /// <summary>An image of the whole pixels covering <paramref name="source"/>, and the source within it.</summary>
    public SKImage Part(SKRect source, out SKRect within)
    {
        var rect = new SKRectI(
            (int)MathF.Floor(source.Left),
            (int)MathF.Floor(source.Top),
            Math.Min(Width, (int)MathF.Ceiling(source.Right)),
            Math.Min(Height, (int)MathF.Ceiling(source.Bottom)));
        within = new SKRect(source.Left - rect.Left, source.Top - rect.Top, source.Right - rect.Left, source.Bottom - rect.Top);
        if (rect.Left <= 0 && rect.Top <= 0 && rect.Right >= Width && rect.Bottom >= Height)
            return Image;
        if (!_parts.TryGetValue(rect, out var part))
        {
            part = Image.Subset(rect);
            _parts[rect] = part;
        }

        return part;
    }

    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        Check(width, height, rgba);
        if (x < 0 || y < 0 || x + width > Width || y + height > Height)
            throw new ArgumentException($"{width} x {height} at {x},{y} is outside the {Width} x {Height} texture.");
        var pixels = _bitmap.GetPixelSpan();
        var rowBytes = _bitmap.RowBytes;
        for (var row = 0; row < height; row++)
            rgba.Slice(row * width * 4, width * 4).CopyTo(pixels[(((y + row) * rowBytes) + (x * 4))..]);
        Forget();
    }

    public void Dispose()
    {
        Forget();
        _bitmap.Dispose();
    }

    private void Forget()
    {
        foreach (var part in _parts.Values)
            part.Dispose();
        _parts.Clear();
        _image?.Dispose();
        _image = null;
    }

    private static void Check(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            throw new ArgumentException($"A {width} x {height} texture needs {width * height * 4} bytes; {rgba.Length} were given.");
    }
}
