using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Graphics;

namespace PuzzleBox.Toolkit.Text;

/// <summary>
/// A rasterised text owned by its node: a slot of the renderer's atlas, or a texture of its own. Disposing
/// it gives the slot back (or frees the texture). A text of one colour is drawn in white and
/// <see cref="Tinted"/>: its colour comes from the quad's tint, so a colour change draws no pixels.
/// </summary>
public sealed class TextTexture : IDisposable
{
    private readonly TextureAtlas? _atlas;
    private readonly AtlasSlot _slot;
    private bool _disposed;

    /// <summary>A text in a texture of its own, which it frees when disposed.</summary>
    public TextTexture(IRenderer renderer, Sprite sprite, float pixelScale, bool tinted = false)
    {
        Renderer = renderer;
        Sprite = sprite;
        PixelScale = pixelScale;
        Tinted = tinted;
    }

    /// <summary>A text in a slot of an atlas, which it gives back when disposed.</summary>
    public TextTexture(TextureAtlas atlas, in AtlasSlot slot, Sprite sprite, float pixelScale, bool tinted)
        : this(atlas.Renderer, sprite, pixelScale, tinted)
    {
        _atlas = atlas;
        _slot = slot;
    }

    public IRenderer Renderer { get; }

    /// <summary>Covers the whole layout box: draw it at the text node's origin with the sprite's size.</summary>
    public Sprite Sprite { get; private set; }

    /// <summary>The renderer scale it was rasterised at; a different scale means rasterise again.</summary>
    public float PixelScale { get; }

    /// <summary>Drawn in white: the quad's tint gives the text its colour.</summary>
    public bool Tinted { get; private set; }

    /// <summary>Whether new pixels of this size can be written into the same slot.</summary>
    internal bool CanRewrite(IRenderer renderer, float pixelScale, int pixelWidth, int pixelHeight) =>
        _atlas is not null && !_disposed && ReferenceEquals(renderer, Renderer) && pixelScale == PixelScale &&
        _slot.Width == pixelWidth && _slot.Height == pixelHeight;

    internal RectangleF Uv(float pixelWidth, float pixelHeight) => _slot.Uv(pixelWidth, pixelHeight);

    /// <summary>Writes a new picture of the same pixel size into the slot, in place.</summary>
    internal void Rewrite(ReadOnlySpan<byte> rgba, Sprite sprite, bool tinted)
    {
        _atlas!.Update(_slot, rgba);
        Sprite = sprite;
        Tinted = tinted;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (_atlas is not null)
            _atlas.Remove(_slot);
        else if (!Sprite.Texture.IsNone)
            Renderer.DestroyTexture(Sprite.Texture);
    }
}
