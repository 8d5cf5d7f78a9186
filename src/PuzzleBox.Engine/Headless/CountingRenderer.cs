/*
 * Stands in for a GPU renderer in headless runs, so tests can check drawing cost and clip balance.
 * Each frame runs from BeginFrame through Draw, PushClip and PopClip to EndFrame, which publishes
 * the totals. Texture ids live outside that cycle and persist across frames.
 */
using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Engine.Headless;

/// <summary>A renderer that draws nothing and counts what it is asked to do.</summary>
public sealed class CountingRenderer(float pixelScale = 1f) : IRenderer, IRenderStats
{
    private readonly HashSet<int> _live = [];
    private BatchCounter _counter;
    private int _nextTexture;
    private int _clipDepth;

    public float PixelScale { get; set; } = pixelScale;

    /// <summary>Quads, draw calls and texture switches of the last finished frame, counted as a batching GPU renderer would.</summary>
    public RenderCounts LastFrame { get; private set; }

    public long Frames { get; private set; }

    /// <summary>Quads drawn in the last complete frame.</summary>
    public int QuadsLastFrame { get; private set; }

    public int QuadsThisFrame { get; private set; }

    public int LiveTextures => _live.Count;

    /// <summary>
    /// The size and pixels are ignored. Ids count up from 1 and are not reused after
    /// DestroyTexture, so the first texture gets 1.
    /// </summary>
    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgbaPremultiplied)
    {
        var id = new TextureId(++_nextTexture);
        _live.Add(id.Value);
        return id;
    }

    public void UpdateTexture(TextureId texture, int width, int height, ReadOnlySpan<byte> rgbaPremultiplied)
    {
    }

    /// <summary>Texture region updates so far.</summary>
    public int RegionUpdates { get; private set; }

    public void UpdateTextureRegion(TextureId texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgbaPremultiplied) => RegionUpdates++;

    public void DestroyTexture(TextureId texture) => _live.Remove(texture.Value);

    /// <summary>
    /// Zeroing the clip depth keeps an unbalanced frame that threw from failing the next one too.
    /// </summary>
    public void BeginFrame(ColorF clear)
    {
        _counter.Reset();
        QuadsThisFrame = 0;
        _clipDepth = 0;
    }

    public void Draw(in Quad quad)
    {
        QuadsThisFrame++;
        _counter.Add(quad);
    }

    /// <summary>
    /// A clip change ends the current batch, so quads on either side are not counted as one draw
    /// call.
    /// </summary>
    public void PushClip(RectangleF canvasRect)
    {
        _clipDepth++;
        _counter.Break();
    }

    public void PopClip()
    {
        _counter.Break();
        if (_clipDepth == 0)
            throw new InvalidOperationException("PopClip without a matching PushClip.");
        _clipDepth--;
    }

    /// <summary>
    /// The balance check comes first: when it throws, LastFrame, QuadsLastFrame and Frames still
    /// describe the previous finished frame.
    /// </summary>
    public void EndFrame()
    {
        if (_clipDepth != 0)
            throw new InvalidOperationException($"{_clipDepth} clip(s) still pushed at the end of the frame.");
        QuadsLastFrame = QuadsThisFrame;
        LastFrame = _counter.Counts;
        Frames++;
    }
}
