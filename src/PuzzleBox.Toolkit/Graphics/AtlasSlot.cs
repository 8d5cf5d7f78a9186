using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Graphics;

/// <summary>
/// A rectangle of pixels in an atlas page (or a texture of its own, for pictures too large for a page).
/// <see cref="X"/>, <see cref="Y"/> are where the picture's first pixel sits; a page keeps one pixel of
/// border around it, a copy of the picture's edge, so filtering at the edge never reaches a neighbour.
/// </summary>
public readonly record struct AtlasSlot(TextureId Texture, int Page, int X, int Y, int Width, int Height, int TextureWidth, int TextureHeight)
{
    /// <summary>True for a texture of its own rather than a part of a shared page.</summary>
    public bool IsOwnTexture => Page < 0;

    /// <summary>The texture coordinates of the slot's top-left <paramref name="pixelWidth"/> x <paramref name="pixelHeight"/> pixels.</summary>
    public RectangleF Uv(float pixelWidth, float pixelHeight) => new(
        (float)X / TextureWidth,
        (float)Y / TextureHeight,
        Math.Min(pixelWidth, Width) / TextureWidth,
        Math.Min(pixelHeight, Height) / TextureHeight);
}
