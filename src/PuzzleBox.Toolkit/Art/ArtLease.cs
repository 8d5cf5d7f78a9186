using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Graphics;

namespace PuzzleBox.Toolkit.Art;

/// <summary>
/// A picture held in the art cache, handed to the drawer that asked for it, so later frames can draw it again
/// without asking: while <see cref="Renderer"/> is set its texture region holds the picture. Once the cache lets it
/// go (least recently used, cleared, painted again, or its renderer's pixel scale changed) it is never held again,
/// even when its atlas region goes to another picture: the drawer must ask anew.
/// </summary>
public sealed class ArtLease
{
    private readonly ArtTextureCache _cache;

    internal ArtLease(ArtTextureCache cache, in ArtKey key, in AtlasSlot slot, RectangleF uv)
    {
        _cache = cache;
        Key = key;
        Slot = slot;
        Uv = uv;
        Renderer = key.Renderer;
        Scale = key.Scale;
    }

    /// <summary>The renderer whose atlas holds the picture; null once the cache has let it go.</summary>
    public IRenderer? Renderer { get; private set; }

    /// <summary>The pixel scale the picture was rasterised at.</summary>
    public float Scale { get; }

    public TextureId Texture => Slot.Texture;

    public RectangleF Uv { get; }

    internal ArtKey Key { get; private set; }

    internal AtlasSlot Slot { get; }

    internal long Bytes => (long)Slot.Width * Slot.Height * 4;

    /// <summary>When it was last drawn, on the cache's use count: the least recently used goes first.</summary>
    internal long Used { get; set; }

    /// <summary>Counts a draw of the picture, as asking for it does, for the cache's least-recently-used order.</summary>
    internal void Touch() => Used = ++_cache.Uses;

    /// <summary>The cache let the picture go: nothing may draw from it again, and it keeps neither renderer nor key.</summary>
    internal void Release()
    {
        Renderer = null;
        Key = default;
    }
}
