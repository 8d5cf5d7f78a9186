using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Rendering;
using SkiaSharp;

namespace PuzzleBox.Toolkit.Rendering;

/// <summary>
/// Draws quads into an off-screen Skia raster of the canvas at a pixel scale: the headless renderer for
/// snapshots and tests. Textures are kept as Skia images; the tint is a colour filter, additive quads
/// add their light, clip rectangles intersect, and the materials are drawn as in the window: the button
/// flash with its light band, greyed quads in grey, radial fills cut to their pie.
/// </summary>
public sealed class SkiaRenderer : IRenderer, IDisposable
{
    private readonly SKSurface _surface;
    private readonly Dictionary<int, SkiaTexture> _textures = [];
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly SkiaButtonFlash _flash = new();
    private readonly SkiaRadialFill _radial = new();
    private readonly SKSamplingOptions _sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    private int _nextTexture = 1;
    private int _clipDepth;

    /// <param name="pixelScale">Pixels per canvas unit (2 draws the 720 x 1280 canvas at 1440 x 2560).</param>
    /// <param name="canvasWidth">Canvas width in design units.</param>
    /// <param name="canvasHeight">Canvas height in design units.</param>
    public SkiaRenderer(float pixelScale = 1f, float canvasWidth = 720f, float canvasHeight = 1280f)
    {
        if (!(pixelScale > 0f))
            throw new ArgumentOutOfRangeException(nameof(pixelScale), pixelScale, "The pixel scale must be positive.");
        PixelScale = pixelScale;
        CanvasWidth = canvasWidth;
        CanvasHeight = canvasHeight;
        PixelWidth = Math.Max(1, (int)MathF.Ceiling(canvasWidth * pixelScale));
        PixelHeight = Math.Max(1, (int)MathF.Ceiling(canvasHeight * pixelScale));
        _surface = SKSurface.Create(new SKImageInfo(PixelWidth, PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"Cannot create a {PixelWidth} x {PixelHeight} raster surface.");
        BeginFrame(ColorF.Transparent);
    }

    public float PixelScale { get; }

    public float CanvasWidth { get; }

    public float CanvasHeight { get; }

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    /// <summary>
    /// Seconds that animated materials are drawn at. Null (the default) shows the button flash in the
    /// middle of its sweep, so a snapshot always shows the band.
    /// </summary>
    public double? Time { get; set; }

    public int TextureCount => _textures.Count;

    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgbaPremultiplied)
    {
        var texture = new SkiaTexture(width, height, rgbaPremultiplied);
        var id = _nextTexture++;
        _textures[id] = texture;
        return new TextureId(id);
    }

    public void UpdateTexture(TextureId texture, int width, int height, ReadOnlySpan<byte> rgbaPremultiplied)
    {
        if (!_textures.TryGetValue(texture.Value, out var old))
        {
            Log.Error($"UpdateTexture: texture {texture.Value} does not exist.");
            return;
        }

        if (old.Width == width && old.Height == height)
        {
            old.Write(0, 0, width, height, rgbaPremultiplied);
            return;
        }

        _textures[texture.Value] = new SkiaTexture(width, height, rgbaPremultiplied);
        old.Dispose();
    }

    public void UpdateTextureRegion(TextureId texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgbaPremultiplied)
    {
        if (_textures.TryGetValue(texture.Value, out var target))
            target.Write(x, y, width, height, rgbaPremultiplied);
        else
            Log.Error($"UpdateTextureRegion: texture {texture.Value} does not exist.");
    }

    public void DestroyTexture(TextureId texture)
    {
        if (_textures.Remove(texture.Value, out var image))
            image.Dispose();
    }

    public void BeginFrame(ColorF clear)
    {
        var canvas = _surface.Canvas;
        canvas.RestoreToCount(1);
        canvas.ResetMatrix();
        canvas.Clear(clear.ToSkia());
        canvas.Scale(PixelScale);
        _clipDepth = 0;
    }

    public void Draw(in Quad quad)
    {
        if (quad.Tint.A <= 0f || quad.Width <= 0f || quad.Height <= 0f)
            return;

        var canvas = _surface.Canvas;
        canvas.Save();
        var matrix = quad.Transform.ToSkia();
        canvas.Concat(in matrix);
        var material = quad.Material;
        if (RadialFillNames.Is(material) && !_radial.Clip(canvas, quad.Width, quad.Height, material!))
        {
            canvas.Restore();
            return;
        }

        var dest = new SKRect(0, 0, quad.Width, quad.Height);
        var gray = GrayscaleNames.Is(material);
        _paint.Reset();
        _paint.IsAntialias = true;
        _paint.BlendMode = quad.Blend == BlendMode.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;

        if (quad.Texture.IsNone)
        {
            _paint.Color = (gray ? GrayscaleNames.Gray(quad.Tint) : quad.Tint).ToSkia();
            canvas.DrawRect(dest, _paint);
        }
        else if (_textures.TryGetValue(quad.Texture.Value, out var texture))
        {
            var image = texture.Image;
            var uv = quad.Uv;
            var source = new SKRect(uv.X * image.Width, uv.Y * image.Height, uv.Right * image.Width, uv.Bottom * image.Height);
            if (ButtonFlashMaterial.Is(material) && _flash.IsAvailable)
                DrawFlash(canvas, image, source, dest, quad);
            else if (Shrinks(canvas, source, dest))
                DrawImage(canvas, texture.Part(source, out var within), within, dest, quad.Tint, gray);
            else
                DrawImage(canvas, image, source, dest, quad.Tint, gray);
        }

        canvas.Restore();
    }

    public void PushClip(RectangleF canvasRect)
    {
        var canvas = _surface.Canvas;
        canvas.Save();
        canvas.ClipRect(canvasRect.ToSkia(), SKClipOperation.Intersect, antialias: false);
        _clipDepth++;
    }

    public void PopClip()
    {
        if (_clipDepth == 0)
        {
            Log.Error("PopClip without a matching PushClip.");
            return;
        }

        _clipDepth--;
        _surface.Canvas.Restore();
    }

    public void EndFrame()
    {
        if (_clipDepth != 0)
            Log.Error($"A frame ended with {_clipDepth} clip rectangle(s) still pushed.");
        _surface.Flush();
    }

    /// <summary>The frame drawn so far, as an image (the caller disposes it).</summary>
    public SKImage Snapshot() => _surface.Snapshot();

    /// <summary>The image a texture holds, or null; it stays owned by the renderer.</summary>
    public SKImage? TextureImage(TextureId texture) => _textures.GetValueOrDefault(texture.Value)?.Image;

    /// <summary>The colour of one pixel, not premultiplied.</summary>
    public SKColor GetPixel(int x, int y)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        _surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, x, y);
        return bitmap.GetPixel(0, 0);
    }

    /// <summary>Writes the frame as a PNG file, creating its folder.</summary>
    public void SavePng(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        using var image = _surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public void Dispose()
    {
        foreach (var image in _textures.Values)
            image.Dispose();
        _textures.Clear();
        _flash.Dispose();
        _radial.Dispose();
        _paint.Dispose();
        _surface.Dispose();
    }

    /// <summary>Whether the source pixels land on fewer device pixels, so smaller filtering levels are sampled.</summary>
    private static bool Shrinks(SKCanvas canvas, SKRect source, SKRect dest)
    {
        var m = canvas.TotalMatrix;
        var area = MathF.Abs((m.ScaleX * m.ScaleY) - (m.SkewX * m.SkewY)) * dest.Width * dest.Height;
        return area < source.Width * source.Height * 0.999f;
    }

    private void DrawImage(SKCanvas canvas, SKImage image, SKRect source, SKRect dest, ColorF tint, bool gray)
    {
        using var filter = SkiaColorFilters.For(tint, gray);
        _paint.ColorFilter = filter;
        if (filter is null)
            _paint.Color = SKColors.White.WithAlpha((byte)Math.Clamp(MathF.Round(tint.A * 255f), 0, 255));
        canvas.DrawImage(image, source, dest, _sampling, _paint);
        _paint.ColorFilter = null;
    }

    private void DrawFlash(SKCanvas canvas, SKImage image, SKRect source, SKRect dest, in Quad quad)
    {
        var material = quad.Material!;
        var loop = material.GetFloat(ButtonFlashNames.LoopTime, ButtonFlashNames.DefaultLoopTime);
        var interval = material.GetFloat(ButtonFlashNames.Interval, ButtonFlashNames.DefaultInterval);
        var progress = Time is { } t ? ButtonFlashMaterial.Progress(t, loop, interval) : 0.5f;
        using var shader = _flash.CreateShader(image, source, dest.Width, dest.Height, material, quad.Tint, progress);
        _paint.Shader = shader;
        canvas.DrawRect(dest, _paint);
        _paint.Shader = null;
    }

}
