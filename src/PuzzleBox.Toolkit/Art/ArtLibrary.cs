using System.Numerics;
using PuzzleBox.Engine;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Engine.Resources;
using PuzzleBox.Toolkit.Graphics;
using SkiaSharp;

namespace PuzzleBox.Toolkit.Art;

/// <summary>
/// The pictures of the UI packages. A PNG at assets/ui/Package/Item.png is used when there is one
/// (scaled into the box with high-quality filtering); otherwise the registered painter paints the item.
/// Results are cached per renderer, size (to whole design units) and pixel scale, in the renderer's shared
/// atlas pages, within a budget of bytes (<see cref="DefaultByteBudget"/> unless told otherwise); when a
/// renderer's scale changes, its pictures at the old scale are freed. A picture whose size is changing is
/// rasterised at a size step at or above the asked size and scaled down to it, so an animation paints a few
/// times rather than every frame; once its size rests it is painted at that size exactly.
/// </summary>
/// <remarks>
/// Main thread only. Ask again whenever drawing: a cache hit is a dictionary look-up and allocates nothing, and a sprite
/// kept across frames may point at a texture the cache has since freed.
/// </remarks>
public sealed class ArtLibrary : IArtSource, IDisposable
{
    /// <summary>The bytes of rasterised pictures kept per library before the least recently used go: 64 MB.</summary>
    public const long DefaultByteBudget = 64L * 1024 * 1024;

    private const int MaxSide = 4096;

    // Size steps of a picture that is changing size: each 1.25 times the last, from 16 design units.
    private const float StepBase = 16f;
    private const float StepRatio = 1.25f;

    private readonly ArtRegistry _registry;
    private readonly IResources? _resources;
    private readonly ArtTextureCache _cache;
    private readonly AtlasSet _atlases;
    private readonly Dictionary<(string, string), SKImage?> _pngs = [];
    private readonly HashSet<(string, string)> _reported = [];
    private readonly Dictionary<IRenderer, float> _scales = new(ReferenceEqualityComparer.Instance);

    /// <param name="registry">The painters.</param>
    /// <param name="resources">Where PNG overrides are looked for; the engine's resources when omitted.</param>
    /// <param name="byteBudget">Bytes of rasterised pictures kept before the least recently used are freed.</param>
    /// <param name="atlases">The atlas pages to rasterise into, shared with the texts; a set of its own when omitted.</param>
    public ArtLibrary(ArtRegistry registry, IResources? resources = null, long byteBudget = DefaultByteBudget, AtlasSet? atlases = null)
    {
        _registry = registry;
        _resources = resources;
        _atlases = atlases ?? new AtlasSet();
        _cache = new ArtTextureCache(byteBudget, _atlases);
    }

    /// <inheritdoc />
    public AtlasSet Atlases => _atlases;

    /// <summary>Pictures held in the cache.</summary>
    public int CachedPictures => _cache.Count;

    /// <summary>Bytes of the pictures held in the cache.</summary>
    public long CachedBytes => _cache.Bytes;

    /// <summary>How many times a picture was rasterised (cache misses that found an item).</summary>
    public int Rasterized { get; private set; }

    /// <remarks>A quiet question (callers probe for frames "item_0", "item_1" ... this way); only drawing a missing item is logged.</remarks>
    public Vector2? NaturalSize(string package, string item)
    {
        if (_registry.Find(package, item) is { } match)
            return new Vector2(match.Entry.Width, match.Entry.Height);
        if (Png(package, item) is { } png)
            return new Vector2(png.Width, png.Height);
        return null;
    }

    public Sprite? Get(IRenderer renderer, string package, string item, float width, float height, bool resizing = false)
    {
        var scale = renderer.PixelScale;
        if (!_scales.TryGetValue(renderer, out var known) || known != scale)
        {
            _cache.Clear(renderer, keepScale: scale);
            _scales[renderer] = scale;
        }

        if (!(width > 0f && height > 0f))
        {
            if (NaturalSize(package, item) is not { } natural)
            {
                ReportMissing(package, item);
                return null;
            }

            (width, height) = (natural.X, natural.Y);
        }

        var key = resizing
            ? new ArtKey(renderer, package, item, Step(width), Step(height), scale)
            : new ArtKey(renderer, package, item, Math.Max(1, (int)MathF.Round(width)), Math.Max(1, (int)MathF.Round(height)), scale);
        if (_cache.TryGet(key, out var texture, out var uv))
            return new Sprite(texture, uv, width, height);

        return Rasterize(renderer, key) is { } made ? new Sprite(made.Texture, made.Uv, width, height) : null;
    }

    /// <summary>Frees every cached texture (all renderers).</summary>
    public void Clear() => _cache.Clear();

    /// <summary>Frees the cached textures of one renderer.</summary>
    public void Clear(IRenderer renderer) => _cache.Clear(renderer);

    public void Dispose()
    {
        _cache.Clear();
        foreach (var image in _pngs.Values)
            image?.Dispose();
        _pngs.Clear();
    }

    private (TextureId Texture, RectangleF Uv)? Rasterize(IRenderer renderer, in ArtKey key)
    {
        var png = Png(key.Package, key.Item);
        var match = png is null ? _registry.Find(key.Package, key.Item) : null;
        if (png is null && match is null)
        {
            ReportMissing(key.Package, key.Item);
            return null;
        }

        var pixelWidth = Math.Min(MaxSide, (int)MathF.Ceiling(key.Width * key.Scale));
        var pixelHeight = Math.Min(MaxSide, (int)MathF.Ceiling(key.Height * key.Scale));
        using var bitmap = new SKBitmap(new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(key.Scale);
            var box = new SKRect(0, 0, key.Width, key.Height);
            if (png is not null)
            {
                DrawPng(canvas, png, box, key.Scale);
            }
            else if (!Paint(canvas, match!, key))
            {
                return null;
            }
        }

        Rasterized++;
        var slot = _atlases.For(renderer).Add(pixelWidth, pixelHeight, bitmap.GetPixelSpan());
        var uv = slot.Uv(key.Width * key.Scale, key.Height * key.Scale);
        _cache.Add(key, slot, uv);
        return (slot.Texture, uv);
    }

    /// <summary>The size step at or above <paramref name="size"/>.</summary>
    private static int Step(float size)
    {
        if (size <= StepBase)
            return (int)StepBase;
        var steps = MathF.Ceiling(MathF.Log(size / StepBase) / MathF.Log(StepRatio));
        return (int)MathF.Ceiling(StepBase * MathF.Pow(StepRatio, steps) - 1e-3f);
    }

    private bool Paint(SKCanvas canvas, ArtMatch match, in ArtKey key)
    {
        var context = new ArtPaintContext(key.Package, key.Item, match.Captures, key.Width, key.Height, match.Entry.Width, match.Entry.Height, key.Scale);
        try
        {
            match.Entry.Painter(canvas, context);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            if (_reported.Add((key.Package, key.Item)))
                Log.Error($"Painting ui://{key.Package}/{key.Item} failed: {e.GetType().Name}: {e.Message}");
            return false;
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

    private SKImage? Png(string package, string item)
    {
        if (_pngs.TryGetValue((package, item), out var cached))
            return cached;

        var resources = _resources ?? (Platform.IsBooted ? Platform.Resources : null);
        if (resources is null)
            return null;

        SKImage? image = null;
        var path = $"ui/{package}/{item}.png";
        if (resources.Exists(path))
        {
            var bytes = resources.LoadBytes(path);
            image = bytes is null ? null : SKImage.FromEncodedData(bytes);
            if (image is null)
                Log.Error($"{path} is not a readable PNG; the item is painted instead.");
        }

        _pngs[(package, item)] = image;
        return image;
    }

    private void ReportMissing(string package, string item)
    {
        if (_reported.Add((package, item)))
            Log.Warning($"No picture for ui://{package}/{item}: no PNG and no painter.");
    }
}
