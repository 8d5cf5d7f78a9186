namespace PuzzleBox.Engine.Rendering;

/// <summary>
/// Draws quads in canvas units. Implementations: the GPU window renderer, the Skia raster used for
/// snapshots, and a counting null renderer. Pixels are RGBA8, premultiplied alpha, rows top to bottom.
/// </summary>
public interface IRenderer
{
    /// <summary>Physical pixels per canvas unit; art and text are rasterised at this scale to stay crisp.</summary>
    float PixelScale { get; }

    TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgbaPremultiplied);

    void UpdateTexture(TextureId texture, int width, int height, ReadOnlySpan<byte> rgbaPremultiplied);

    void DestroyTexture(TextureId texture);

    void BeginFrame(ColorF clear);

    void Draw(in Quad quad);

    /// <summary>Intersects the current clip with an axis-aligned rectangle in canvas units.</summary>
    void PushClip(RectangleF canvasRect);

    void PopClip();

    void EndFrame();
}
