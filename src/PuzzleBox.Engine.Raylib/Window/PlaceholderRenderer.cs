using PuzzleBox.Engine.Display;
using PuzzleBox.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PuzzleBox.Engine.Raylib.Window;

/// <summary>
/// What the window draws when no renderer is given: the clear colour and the letterboxed canvas area.
/// Quads are ignored. It keeps the window usable (and its screenshot meaningful) without the GPU renderer.
/// </summary>
internal sealed class PlaceholderRenderer : IRenderer
{
    private static readonly Color CanvasColor = new(32, 40, 64, 255);
    private int _nextTexture;

    public float PixelScale => CanvasViewport.Fit(GetRenderWidth(), GetRenderHeight()).Scale;

    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgbaPremultiplied) => new(++_nextTexture);

    public void UpdateTexture(TextureId texture, int width, int height, ReadOnlySpan<byte> rgbaPremultiplied)
    {
    }

    public void UpdateTextureRegion(TextureId texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgbaPremultiplied)
    {
    }

    public void DestroyTexture(TextureId texture)
    {
    }

    public void BeginFrame(ColorF clear)
    {
        ClearBackground(new Color((int)(clear.R * 255), (int)(clear.G * 255), (int)(clear.B * 255), 255));
        var canvas = CanvasViewport.Fit(GetRenderWidth(), GetRenderHeight()).WindowRect;
        DrawRectangleRec(new Rectangle(canvas.X, canvas.Y, canvas.Width, canvas.Height), CanvasColor);
    }

    public void Draw(in Quad quad)
    {
    }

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
