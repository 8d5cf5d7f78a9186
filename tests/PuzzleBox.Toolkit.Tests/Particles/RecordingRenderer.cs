/*
 * Stands in for a real renderer by storing drawn quads and ignoring pixels and clips, so quads
 * outside a clip are kept too.
 */
using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Tests.Particles;

/// <summary>Keeps the quads of the last frame for a test to look at.</summary>
internal sealed class RecordingRenderer(float pixelScale = 1f) : IRenderer
{
    private int _next = 1;

    public float PixelScale { get; } = pixelScale;

    public List<Quad> Quads { get; } = [];

    /// <summary>
    /// Hands out a new number per texture, counting from 1, so textures stay distinguishable.
    /// </summary>
    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgbaPremultiplied) => new(_next++);

    public void UpdateTexture(TextureId texture, int width, int height, ReadOnlySpan<byte> rgbaPremultiplied)
    {
    }

    public void DestroyTexture(TextureId texture)
    {
    }

    /// <summary>
    /// Empties the same list that Quads exposes, so a result held from an earlier frame changes.
    /// </summary>
    public void BeginFrame(ColorF clear) => Quads.Clear();

    public void Draw(in Quad quad) => Quads.Add(quad);

    public void PushClip(RectangleF canvasRect)
    {
    }

    public void PopClip()
    {
    }

    public void EndFrame()
    {
    }
}
