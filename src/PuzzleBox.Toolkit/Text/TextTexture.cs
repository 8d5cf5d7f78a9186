using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Graphics;

namespace PuzzleBox.Toolkit.Text;

/// <summary>A rasterised text owned by its node; disposing it frees the texture.</summary>
public sealed class TextTexture(IRenderer renderer, Sprite sprite, float pixelScale) : IDisposable
{
    private bool _disposed;

    /// <summary>Covers the whole layout box: draw it at the text node's origin with the sprite's size.</summary>
    public Sprite Sprite { get; } = sprite;

    /// <summary>The renderer scale it was rasterised at; a different scale means rasterise again.</summary>
    public float PixelScale { get; } = pixelScale;

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (!Sprite.Texture.IsNone)
            renderer.DestroyTexture(Sprite.Texture);
    }
}
