using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Rendering;
using PuzzleBox.Toolkit.Text;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Rendering;

/// <summary>Renders a sheet of what the graphics layer draws, at 2x, to look at (bin/.../samples/graphics.png).</summary>
public sealed class SampleRenderTests : IDisposable
{
    private readonly SkiaRenderer _renderer = new(pixelScale: 2f, canvasWidth: 720, canvasHeight: 900);
    private readonly SkiaTextRasterizer _text = new();
    private readonly List<TextTexture> _textures = [];

    public void Dispose()
    {
        foreach (var t in _textures)
            t.Dispose();
        _renderer.Dispose();
        _text.Dispose();
    }

    [Fact]
    public void Renders_the_sample_sheet()
    {
        _renderer.BeginFrame(ColorF.FromRgb(0x2B3A67));
        var white = ColorF.White;
        var outline = new TextStyle(44f, white, Bold: true, Align: TextAlign.Center, VerticalAlign: TextVerticalAlign.Middle,
            OutlineColor: ColorF.FromRgb(0xC2410C), OutlineSize: 3f, ShadowColor: new ColorF(0, 0, 0, 0.45f), ShadowOffset: new Vector2(0, 4));
        Text("Level [color=#FEFB24][size=60]12[/size][/color] reached!", outline, 20, 20, 680, 90);
        var body = new TextStyle(30f, white, Bold: true, OutlineColor: ColorF.FromRgb(0x1E293B), OutlineSize: 2f);
        Text("English · Русский · Tiếng Việt", body, 30, 120, 660, 44);
        Text("مرحبا بالعالم 2024", body with { Align = TextAlign.Left }, 30, 170, 660, 44);
        Text("中文 日本語 한국어 — 继续游戏！", body, 30, 220, 660, 44);
        Text("Wrapped text keeps to its box width, breaking at spaces, and 中文会在任意两个字之间换行。",
            new TextStyle(26f, ColorF.FromRgb(0xE0F2FE), Wrap: true, LineSpacing: 4f), 30, 280, 320, 200);
        _renderer.Draw(new Quad { Transform = Matrix3x2.CreateTranslation(30, 280), Width = 320, Height = 2, Tint = new ColorF(1, 1, 1, 0.3f) });
        _renderer.EndFrame();

        var path = Path.Combine(AppContext.BaseDirectory, "samples", "graphics.png");
        _renderer.SavePng(path);
        Assert.True(File.Exists(path));
    }

    private void Text(string markup, in TextStyle style, float x, float y, float w, float h)
    {
        var texture = _text.Rasterize(_renderer, markup, style, w, h);
        _textures.Add(texture);
        _renderer.Draw(new Quad
        {
            Texture = texture.Sprite.Texture,
            Uv = texture.Sprite.Uv,
            Transform = Matrix3x2.CreateTranslation(x, y),
            Width = texture.Sprite.Width,
            Height = texture.Sprite.Height,
            Tint = ColorF.White,
        });
    }
}
