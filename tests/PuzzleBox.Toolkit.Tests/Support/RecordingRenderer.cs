/*
 * A renderer that draws nothing and records calls instead, so tests can check quads, clips and the
 * order of texture writes. Draw fills Quads and BeginFrame empties it, and Written uses that list
 * to tell whether a write came after the frame's first quad.
 */
using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Tests.Support;

/// <summary>Keeps every quad and clip of the frames drawn into it.</summary>
public sealed class RecordingRenderer(float pixelScale = 1f) : IRenderer
{
    /// <summary>
    /// Ids start at 1 and are not reused after DestroyTexture.
    /// </summary>
    private int _next = 1;

    public float PixelScale { get; set; } = pixelScale;

    public List<Quad> Quads { get; } = [];

    public List<RectangleF> Clips { get; } = [];

    /// <summary>
    /// Back at 0 when pushes and pops balance; a surplus pop makes it negative.
    /// </summary>
    public int ClipDepth { get; private set; }

    public int Destroyed { get; private set; }

    /// <summary>Textures created or written to.</summary>
    public int Writes { get; private set; }

    /// <summary>Textures created or written to after a quad of the frame (since <see cref="BeginFrame"/>).</summary>
    public int WritesAmidFrame { get; private set; }

    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgbaPremultiplied)
    {
        Written();
        return new(_next++);
    }

    public void UpdateTexture(TextureId texture, int width, int height, ReadOnlySpan<byte> rgbaPremultiplied) => Written();

    public void UpdateTextureRegion(TextureId texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgbaPremultiplied) => Written();

    public void DestroyTexture(TextureId texture) => Destroyed++;

    /// <summary>
    /// Clears only the quads; clips and the counters run on over frames, so tests compare them with
    /// an earlier value.
    /// </summary>
    public void BeginFrame(ColorF clear) => Quads.Clear();

    public void Draw(in Quad quad) => Quads.Add(quad);

    public void PushClip(RectangleF canvasRect)
    {
        Clips.Add(canvasRect);
        ClipDepth++;
    }

    public void PopClip() => ClipDepth--;

    public void EndFrame()
    {
    }

    /// <summary>
    /// Shared by the create and update methods, so a new texture counts as a write too.
    /// </summary>
    private void Written()
    {
        Writes++;
        if (Quads.Count > 0)
            WritesAmidFrame++;
    }
}
