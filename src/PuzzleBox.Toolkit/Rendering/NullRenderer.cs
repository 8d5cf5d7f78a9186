using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Rendering;

/// <summary>
/// A renderer that draws nothing and counts what it is asked to do: quads, textures and clips. For
/// tests and benchmarks; drawing allocates nothing.
/// </summary>
public sealed class NullRenderer(float pixelScale = 1f) : IRenderer, IRenderStats
{
    private readonly Dictionary<int, (int Width, int Height)> _textures = [];
    private BatchCounter _counter;
    private int _nextTexture = 1;

    public float PixelScale { get; set; } = pixelScale;

    /// <summary>Stands for a GPU still drawing the last frame (see <see cref="IRenderer.DrawsPending"/>); false unless set.</summary>
    public bool DrawsPending { get; set; }

    /// <summary>Quads, draw calls and texture switches of the last finished frame, counted as a batching GPU renderer would.</summary>
    public RenderCounts LastFrame { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>Quads drawn in the current frame.</summary>
    public int QuadsThisFrame { get; private set; }

    /// <summary>Quads drawn in the last finished frame.</summary>
    public int QuadsLastFrame { get; private set; }

    public long TotalQuads { get; private set; }

    public int AdditiveQuads { get; private set; }

    public int MaterialQuads { get; private set; }

    public int TexturesCreated { get; private set; }

    public int TexturesUpdated { get; private set; }

    public int TexturesDestroyed { get; private set; }

    /// <summary>Rectangles written into textures (atlas slots) so far.</summary>
    public int RegionsUpdated { get; private set; }

    public int LiveTextures => _textures.Count;

    public int ClipPushes { get; private set; }

    public int ClipDepth { get; private set; }

    public int MaxClipDepth { get; private set; }

    /// <summary>Draws and clip pops that did not fit: unknown textures, pops without a push.</summary>
    public int Errors { get; private set; }

    /// <summary>The size a live texture was created or last updated with.</summary>
    public (int Width, int Height)? TextureSize(TextureId texture) =>
        _textures.TryGetValue(texture.Value, out var size) ? size : null;

    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgbaPremultiplied)
    {
        var id = _nextTexture++;
        _textures[id] = (width, height);
        TexturesCreated++;
        return new TextureId(id);
    }

    public void UpdateTexture(TextureId texture, int width, int height, ReadOnlySpan<byte> rgbaPremultiplied)
    {
        if (!_textures.ContainsKey(texture.Value))
        {
            Errors++;
            return;
        }

        _textures[texture.Value] = (width, height);
        TexturesUpdated++;
    }

    public void UpdateTextureRegion(TextureId texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgbaPremultiplied)
    {
        if (_textures.TryGetValue(texture.Value, out var size) && x >= 0 && y >= 0 && x + width <= size.Width && y + height <= size.Height)
            RegionsUpdated++;
        else
            Errors++;
    }

    public void DestroyTexture(TextureId texture)
    {
        if (_textures.Remove(texture.Value))
            TexturesDestroyed++;
    }

    public void BeginFrame(ColorF clear)
    {
        _counter.Reset();
        FrameCount++;
        QuadsThisFrame = 0;
        ClipDepth = 0;
    }

    public void Draw(in Quad quad)
    {
        _counter.Add(quad);
        if (!quad.Texture.IsNone && !_textures.ContainsKey(quad.Texture.Value))
            Errors++;
        QuadsThisFrame++;
        TotalQuads++;
        if (quad.Blend == BlendMode.Additive)
            AdditiveQuads++;
        if (quad.Material is not null)
            MaterialQuads++;
    }

    public void PushClip(RectangleF canvasRect)
    {
        _counter.Break();
        ClipPushes++;
        ClipDepth++;
        MaxClipDepth = Math.Max(MaxClipDepth, ClipDepth);
    }

    public void PopClip()
    {
        _counter.Break();
        if (ClipDepth == 0)
        {
            Errors++;
            return;
        }

        ClipDepth--;
    }

    public void EndFrame()
    {
        if (ClipDepth != 0)
            Errors++;
        QuadsLastFrame = QuadsThisFrame;
        LastFrame = _counter.Counts;
    }
}
