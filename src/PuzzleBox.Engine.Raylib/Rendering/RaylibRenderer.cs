using System.Numerics;
using PuzzleBox.Engine.Display;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using BlendMode = PuzzleBox.Engine.Rendering.BlendMode;
using Material = PuzzleBox.Engine.Rendering.Material;

namespace PuzzleBox.Engine.Raylib.Rendering;

/// <summary>
/// Draws quads on the GPU in the window: the canvas is letterboxed into the window (bars around it),
/// textures are premultiplied RGBA, quads carry their full 2-D transform, tint and alpha, blend normally
/// or additively, clip to scissor rectangles, and materials run their GPU programs (the button flash, the
/// greyed look, the radial fill); a material this renderer does not know is drawn with the sprite shader.
/// The window backend opens and presents the frame; this renderer only draws inside it.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IRenderStats, IDisposable
{
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;

    private readonly GpuTextures _textures = new();
    private readonly GlFences _fences = new();
    private readonly Dictionary<string, IMaterialShader> _shaders = new(StringComparer.Ordinal);
    private readonly List<(int X, int Y, int W, int H)> _clips = [];
    private readonly float _canvasWidth;
    private readonly float _canvasHeight;
    private BlendMode? _blend;
    private IMaterialShader? _active;
    private BatchCounter _counter;
    private bool _disposed;

    public RaylibRenderer(float canvasWidth = CanvasViewport.DesignWidth, float canvasHeight = CanvasViewport.DesignHeight)
    {
        _canvasWidth = canvasWidth;
        _canvasHeight = canvasHeight;
        Viewport = CurrentViewport();
        foreach (var shader in new IMaterialShader[] { new ButtonFlashShader(), new GrayscaleShader(), new RadialFillShader() })
            _shaders[shader.Name] = shader;
        if (!_fences.Available)
            Log.Info("GL fences were not found in the GL context: uploads go ahead while the GPU draws the last frame.");
    }

    /// <summary>Where the canvas sat in the window (in raylib's screen coordinates) for the current frame.</summary>
    public CanvasViewport Viewport { get; private set; }

    /// <summary>Colour of the bars beside or above the canvas.</summary>
    public ColorF BarColor { get; set; } = new(0, 0, 0);

    /// <summary>Physical pixels per canvas unit: the canvas scale in the window times the display's density.</summary>
    public float PixelScale
    {
        get
        {
            var screen = Math.Max(1, GetScreenWidth());
            return CurrentViewport().Scale * Math.Max(1f, (float)GetRenderWidth() / screen);
        }
    }

    public int TextureCount => _textures.Count;

    /// <summary>Whether the GPU may still be drawing the last frame (a fence after its draws has not passed).</summary>
    public bool DrawsPending => _fences.Pending;

    /// <summary>
    /// Puts a fence after the frame just handed to the GPU (swapped, or flushed when held); the window calls it then.
    /// A fence put in before the swap made llvmpipe hand the frame over in the render instead, and at times wait there.
    /// </summary>
    public void FrameSubmitted() => _fences.Mark();

    /// <summary>What the last finished frame drew, the canvas clear not counted.</summary>
    public RenderCounts LastFrame { get; private set; }

    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgbaPremultiplied) =>
        _textures.Create(width, height, rgbaPremultiplied);

    public void UpdateTexture(TextureId texture, int width, int height, ReadOnlySpan<byte> rgbaPremultiplied) =>
        _textures.Update(texture, width, height, rgbaPremultiplied);

    public void UpdateTextureRegion(TextureId texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgbaPremultiplied) =>
        _textures.UpdateRegion(texture, x, y, width, height, rgbaPremultiplied);

    public void DestroyTexture(TextureId texture) => _textures.Destroy(texture);

    public void BeginFrame(ColorF clear)
    {
        Viewport = CurrentViewport();
        _clips.Clear();
        _blend = null;
        EndMaterial();
        Rlgl.DisableBackfaceCulling();
        ClearBackground(ToColor(BarColor));
        var canvas = Viewport.WindowRect;
        SetScissor(ToPixels(canvas));
        _counter.Reset();
        DrawQuad(new Quad
        {
            Transform = Matrix3x2.Identity,
            Width = _canvasWidth,
            Height = _canvasHeight,
            Uv = RectangleF.Unit,
            Tint = clear.WithAlpha(1f),
        });
    }

    public void Draw(in Quad quad)
    {
        if (quad.Tint.A <= 0f || quad.Width <= 0f || quad.Height <= 0f)
            return;
        if (DrawQuad(quad))
            _counter.Add(quad);
    }

    private bool DrawQuad(in Quad quad)
    {

        uint textureId;
        if (quad.Texture.IsNone)
            textureId = Rlgl.GetTextureIdDefault();
        else if (_textures.TryGet(quad.Texture, out var texture))
            textureId = texture.Id;
        else
            return false;

        SetBlend(quad.Blend);
        UseMaterial(quad.Material, quad.Uv);

        var m = quad.Transform * Viewport.CanvasToWindowMatrix;
        var topLeft = Vector2.Transform(Vector2.Zero, m);
        var bottomLeft = Vector2.Transform(new Vector2(0, quad.Height), m);
        var bottomRight = Vector2.Transform(new Vector2(quad.Width, quad.Height), m);
        var topRight = Vector2.Transform(new Vector2(quad.Width, 0), m);
        var uv = quad.Uv;
        var a = Math.Clamp(quad.Tint.A, 0f, 1f);

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(ToByte(quad.Tint.R * a), ToByte(quad.Tint.G * a), ToByte(quad.Tint.B * a), ToByte(a));
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(uv.X, uv.Bottom);
        Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(uv.Right, uv.Bottom);
        Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(uv.Right, uv.Y);
        Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
        return true;
    }

    public void PushClip(RectangleF canvasRect)
    {
        var window = Viewport.WindowRect;
        var top = _clips.Count > 0 ? _clips[^1] : ToPixels(window);
        var wanted = ToPixels(new RectangleF(
            (canvasRect.X * Viewport.Scale) + Viewport.OffsetX,
            (canvasRect.Y * Viewport.Scale) + Viewport.OffsetY,
            canvasRect.Width * Viewport.Scale,
            canvasRect.Height * Viewport.Scale));
        var x = Math.Max(top.X, wanted.X);
        var y = Math.Max(top.Y, wanted.Y);
        var right = Math.Min(top.X + top.W, wanted.X + wanted.W);
        var bottom = Math.Min(top.Y + top.H, wanted.Y + wanted.H);
        var clip = (x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
        _clips.Add(clip);
        _counter.Break();
        SetScissor(clip);
    }

    public void PopClip()
    {
        if (_clips.Count == 0)
        {
            Log.Error("PopClip without a matching PushClip.");
            return;
        }

        _clips.RemoveAt(_clips.Count - 1);
        _counter.Break();
        SetScissor(_clips.Count > 0 ? _clips[^1] : ToPixels(Viewport.WindowRect));
    }

    public void EndFrame()
    {
        if (_clips.Count != 0)
            Log.Error($"A frame ended with {_clips.Count} clip rectangle(s) still pushed.");
        _clips.Clear();
        EndMaterial();
        Rlgl.DrawRenderBatchActive();
        EndScissorMode();
        LastFrame = _counter.Counts;

        // Hand the window back in raylib's usual blending, for whatever the backend draws on top.
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        _blend = null;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _fences.Dispose();
        _textures.Dispose();
        foreach (var shader in _shaders.Values)
            shader.Dispose();
        _shaders.Clear();
    }

    /// <summary>
    /// Switches to the program of a quad's material. The program stays on for the quads after it: one that
    /// shares batches (the greyed look) is not switched again, the others set their values per quad.
    /// </summary>
    private void UseMaterial(Material? material, RectangleF uv)
    {
        var shader = material is not null && _shaders.TryGetValue(material.Shader, out var known) && known.IsValid ? known : null;
        if (!ReferenceEquals(shader, _active))
        {
            EndMaterial();
            _active = shader;
        }
        else if (shader is null || shader.SharesBatch)
        {
            return;
        }

        shader?.Begin(material!, uv, (float)GetTime());
    }

    private void EndMaterial()
    {
        _active?.End();
        _active = null;
    }

    private CanvasViewport CurrentViewport() =>
        CanvasViewport.Fit(GetScreenWidth(), GetScreenHeight(), _canvasWidth, _canvasHeight);

    private void SetBlend(BlendMode blend)
    {
        if (_blend == blend)
            return;
        _blend = blend;
        if (blend == BlendMode.Additive)
        {
            // Premultiplied colour adds straight onto what is there.
            Rlgl.SetBlendFactors(GlOne, GlOne, GlFuncAdd);
            Rlgl.SetBlendMode(Raylib_cs.BlendMode.Custom);
        }
        else
        {
            Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        }
    }

    private static void SetScissor((int X, int Y, int W, int H) r) => BeginScissorMode(r.X, r.Y, r.W, r.H);

    private static (int X, int Y, int W, int H) ToPixels(RectangleF r)
    {
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        return (x, y, Math.Max(0, (int)MathF.Ceiling(r.Right) - x), Math.Max(0, (int)MathF.Ceiling(r.Bottom) - y));
    }

    private static Color ToColor(ColorF c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
