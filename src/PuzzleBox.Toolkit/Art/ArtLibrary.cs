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
/// Given a <see cref="IPaintWorker"/>, a picture that is not cached is painted in the background: asking for it
/// starts the painting and answers null (counted in <see cref="Unpainted"/>) until the picture is ready, when the
/// start of the next draw uploads it and the draw finds it. A picture whose size is changing is still painted at once, so an animation never waits.
/// </summary>
/// <remarks>
/// Main thread only (the workers only paint). A sprite kept across frames may point at a region the cache has since
/// freed: ask again whenever drawing (a cache hit is a dictionary look-up and allocates nothing), or keep the
/// <see cref="ArtLease"/> of <see cref="TryLease"/> and draw from it while it is held.
/// </remarks>
public sealed class ArtLibrary : IArtSource, IDisposable
{
    /// <summary>The bytes of rasterised pictures kept per library before the least recently used go: 64 MB.</summary>
    public const long DefaultByteBudget = 64L * 1024 * 1024;

    /// <summary>Bytes of prepainted pictures uploaded per frame at most (those asked for by a draw included), so the uploads spread over frames.</summary>
    public const int PrepaintUploadBytesPerFrame = 1024 * 1024;

    /// <summary>
    /// Bytes of pictures painted in the background, asked for by a draw, that the start of one draw uploads once it has
    /// uploaded any: the rest wait, unpainted, for the next draw, so a screen's many pictures do not all reach the GPU
    /// in one frame.
    /// </summary>
    public const int UploadBytesPerDraw = 2 * 1024 * 1024;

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
    private readonly IPaintWorker? _worker;
    private readonly Dictionary<PaintKey, PaintJob> _jobs = [];
    private readonly List<(string Package, string Item, float Width, float Height)> _prepaints = [];
    private readonly List<PaintJob> _uploads = [];
    private readonly UploadGate _gate = new();

    /// <param name="registry">The painters.</param>
    /// <param name="resources">Where PNG overrides are looked for; the engine's resources when omitted.</param>
    /// <param name="byteBudget">Bytes of rasterised pictures kept before the least recently used are freed.</param>
    /// <param name="atlases">The atlas pages to rasterise into, shared with the texts; a set of its own when omitted.</param>
    /// <param name="worker">Paints pictures in the background when given; without one every picture is painted when first drawn.</param>
    public ArtLibrary(ArtRegistry registry, IResources? resources = null, long byteBudget = DefaultByteBudget, AtlasSet? atlases = null, IPaintWorker? worker = null)
    {
        _registry = registry;
        _resources = resources;
        _worker = worker;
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

    /// <inheritdoc />
    public int Unpainted { get; private set; }

    /// <summary>Pictures being painted in the background, or painted and not yet uploaded.</summary>
    public int PaintingInBackground => _jobs.Count;

    /// <remarks>A quiet question (callers probe for frames "item_0", "item_1" ... this way); only drawing a missing item is logged.</remarks>
    public Vector2? NaturalSize(string package, string item)
    {
        if (_registry.Find(package, item) is { } match)
            return new Vector2(match.Entry.Width, match.Entry.Height);
        if (Png(package, item) is { } png)
            return new Vector2(png.Width, png.Height);
        return null;
    }

    /// <summary>The item drawn for a box of the given size, or null when it does not exist or is not painted yet.</summary>
    public Sprite? Get(IRenderer renderer, string package, string item, float width, float height, bool resizing = false) =>
        TryGet(renderer, package, item, width, height, resizing, out var sprite) ? sprite : null;

    /// <inheritdoc />
    public bool TryGet(IRenderer renderer, string package, string item, float width, float height, bool resizing, out Sprite sprite) =>
        TryLease(renderer, package, item, width, height, resizing, out sprite, out _);

    /// <inheritdoc />
    public bool TryLease(IRenderer renderer, string package, string item, float width, float height, bool resizing, out Sprite sprite, out ArtLease? lease)
    {
        var scale = ScaleOf(renderer);

        if (!(width > 0f && height > 0f))
        {
            if (NaturalSize(package, item) is not { } natural)
            {
                ReportMissing(package, item);
                sprite = default;
                lease = null;
                return false;
            }

            (width, height) = (natural.X, natural.Y);
        }

        var key = resizing
            ? new ArtKey(renderer, package, item, Step(width), Step(height), scale)
            : new ArtKey(renderer, package, item, Math.Max(1, (int)MathF.Round(width)), Math.Max(1, (int)MathF.Round(height)), scale);
        if (!_cache.TryGet(key, out var held))
            held = _worker is null || resizing ? Rasterize(renderer, key) : FromBackground(renderer, key);
        sprite = held is null ? default : new Sprite(held.Texture, held.Uv, width, height);
        lease = held;
        return held is not null;
    }

    /// <inheritdoc />
    public void Prepaint(string package, string item, float width, float height)
    {
        if (_worker is not null)
            _prepaints.Add((package, item, width, height));
    }

    /// <inheritdoc />
    public void BeginDraw(IRenderer renderer)
    {
        Unpainted = 0;
        if (_worker is null)
            return;
        var scale = ScaleOf(renderer);
        foreach (var (package, item, width, height) in _prepaints)
            StartPrepaint(package, item, width, height, scale);
        _prepaints.Clear();
        if (_jobs.Count > 0 && _gate.Open(renderer))
            UploadPainted(renderer, scale);
    }

    /// <summary>Frees every cached texture (all renderers).</summary>
    public void Clear() => _cache.Clear();

    /// <summary>Frees the cached textures of one renderer.</summary>
    public void Clear(IRenderer renderer) => _cache.Clear(renderer);

    public void Dispose()
    {
        foreach (var job in _jobs.Values)
        {
            if (job.IsPainted || job.HasFailed)
                job.Dispose();
        }

        _jobs.Clear();
        _cache.Clear();
        foreach (var image in _pngs.Values)
            image?.Dispose();
        _pngs.Clear();
    }

    private float ScaleOf(IRenderer renderer)
    {
        var scale = renderer.PixelScale;
        if (!_scales.TryGetValue(renderer, out var known) || known != scale)
        {
            _cache.Clear(renderer, keepScale: scale);
            _scales[renderer] = scale;
        }

        return scale;
    }

    private ArtLease? Rasterize(IRenderer renderer, in ArtKey key)
    {
        if (Source(key.Package, key.Item) is not { } source)
        {
            ReportMissing(key.Package, key.Item);
            return null;
        }

        SKBitmap bitmap;
        try
        {
            bitmap = ArtRaster.Paint(key.Package, key.Item, key.Width, key.Height, key.Scale, source.Match, source.Png);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            if (_reported.Add((key.Package, key.Item)))
                Log.Error($"Painting ui://{key.Package}/{key.Item} failed: {e.GetType().Name}: {e.Message}");
            return null;
        }

        using (bitmap)
            return Upload(renderer, key, bitmap);
    }

    /// <summary>
    /// The picture once its background painting is done and a draw's start has uploaded it (see <see cref="BeginDraw"/>);
    /// null, counted as unpainted, until then.
    /// </summary>
    private ArtLease? FromBackground(IRenderer renderer, in ArtKey key)
    {
        var paint = new PaintKey(key.Package, key.Item, key.Width, key.Height, key.Scale);
        if (!_jobs.TryGetValue(paint, out var job))
        {
            if (Source(key.Package, key.Item) is not { } source)
            {
                ReportMissing(key.Package, key.Item);
                return null;
            }

            Start(paint, source.Match, source.Png, prepaint: false);
        }
        else if (job.HasFailed)
        {
            _jobs.Remove(paint);
            job.Dispose();
            Log.Warning($"Painting ui://{key.Package}/{key.Item} in the background failed ({job.Failure!.GetType().Name}: {job.Failure.Message}); painting it here.");
            return Rasterize(renderer, key);
        }

        Unpainted++;
        return null;
    }

    private PaintJob Start(PaintKey key, ArtMatch? match, SKImage? png, bool prepaint)
    {
        var job = new PaintJob(key, match, png, prepaint);
        _jobs[key] = job;
        _worker!.Post(job.Run);
        return job;
    }

    private void StartPrepaint(string package, string item, float width, float height, float scale)
    {
        if (!(width > 0f && height > 0f))
        {
            if (NaturalSize(package, item) is not { } natural)
                return;
            (width, height) = (natural.X, natural.Y);
        }

        var key = new PaintKey(package, item, Math.Max(1, (int)MathF.Round(width)), Math.Max(1, (int)MathF.Round(height)), scale);
        if (!_jobs.ContainsKey(key) && Source(package, item) is { } source)
            Start(key, source.Match, source.Png, prepaint: true);
    }

    /// <summary>
    /// Moves painted pictures into the cache before the draw, the ones asked for by a draw first, then prepainted
    /// ones, a few megabytes per frame. Uploading here rather than when the walk asks matters on drivers that draw
    /// later (a software GL waits for the frame's queued draws before it writes into a page they read).
    /// </summary>
    private void UploadPainted(IRenderer renderer, float scale)
    {
        // Pictures painted for a scale the renderer has left are dropped with them.
        foreach (var job in _jobs.Values)
        {
            if (!job.Prepaint && job.IsPainted)
                _uploads.Add(job);
        }

        var bytes = UploadJobs(renderer, scale, 0L, UploadBytesPerDraw);
        foreach (var job in _jobs.Values)
        {
            if (job.Prepaint && job.Key.Scale == scale && (job.IsPainted || job.HasFailed))
                _uploads.Add(job);
        }

        UploadJobs(renderer, scale, bytes, PrepaintUploadBytesPerFrame);
    }

    private long UploadJobs(IRenderer renderer, float scale, long bytes, long cap)
    {
        foreach (var job in _uploads)
        {
            if (bytes >= cap)
                break;
            _jobs.Remove(job.Key);
            if (job.IsPainted && job.Key.Scale == scale)
            {
                var k = job.Key;
                Upload(renderer, new ArtKey(renderer, k.Package, k.Item, k.Width, k.Height, k.Scale), job.Bitmap);
                bytes += job.Bitmap.ByteCount;
            }

            // A failed prepaint is painted here when it is first drawn, which logs what goes wrong.
            job.Dispose();
        }

        _uploads.Clear();
        return bytes;
    }

    private ArtLease Upload(IRenderer renderer, in ArtKey key, SKBitmap bitmap)
    {
        Rasterized++;
        var slot = _atlases.For(renderer).Add(bitmap.Width, bitmap.Height, bitmap.GetPixelSpan());
        return _cache.Add(key, slot, slot.Uv(key.Width * key.Scale, key.Height * key.Scale));
    }

    /// <summary>What paints an item: its PNG, else its painter; null when it has neither.</summary>
    private (ArtMatch? Match, SKImage? Png)? Source(string package, string item)
    {
        var png = Png(package, item);
        var match = png is null ? _registry.Find(package, item) : null;
        return png is null && match is null ? null : (match, png);
    }

    /// <summary>The size step at or above <paramref name="size"/>.</summary>
    private static int Step(float size)
    {
        if (size <= StepBase)
            return (int)StepBase;
        var steps = MathF.Ceiling(MathF.Log(size / StepBase) / MathF.Log(StepRatio));
        return (int)MathF.Ceiling(StepBase * MathF.Pow(StepRatio, steps) - 1e-3f);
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
