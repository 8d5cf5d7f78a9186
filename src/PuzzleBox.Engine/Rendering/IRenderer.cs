namespace PuzzleBox.Engine.Rendering;

/// <summary>
/// Draws quads in canvas units. Implementations: the GPU window renderer, the Skia raster used for
/// snapshots, and a counting null renderer. Pixels are RGBA8, premultiplied alpha, rows top to bottom.
/// In the window the backend opens and presents each frame around <see cref="BeginFrame"/> and
/// <see cref="EndFrame"/> (so it can draw the dimming layer and take screenshots last): a window
/// renderer only draws, it never begins or ends the window's drawing itself.
/// </summary>
public interface IRenderer
{
    /// <summary>Physical pixels per canvas unit; art and text are rasterised at this scale to stay crisp.</summary>
    float PixelScale { get; }

    TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgbaPremultiplied);

    void UpdateTexture(TextureId texture, int width, int height, ReadOnlySpan<byte> rgbaPremultiplied);

    /// <summary>Replaces a <paramref name="width"/> x <paramref name="height"/> rectangle of a texture's pixels, its top-left at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    void UpdateTextureRegion(TextureId texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgbaPremultiplied);

    void DestroyTexture(TextureId texture);

    void BeginFrame(ColorF clear);

    void Draw(in Quad quad);

    /// <summary>Intersects the current clip with an axis-aligned rectangle in canvas units.</summary>
    void PushClip(RectangleF canvasRect);

    void PopClip();

    void EndFrame();

    /// <summary>
    /// True while the GPU may still be drawing a frame already handed to it, so that a write into a texture the frame
    /// reads would wait until it is drawn (a software GL waits). Uploads that can wait are put off meanwhile
    /// (<c>UploadGate</c> in the toolkit). False for a renderer that draws at once.
    /// </summary>
    bool DrawsPending => false;
}
