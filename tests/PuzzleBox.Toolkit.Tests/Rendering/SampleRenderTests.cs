/*
 * Draws one frame of 720 x 900 canvas units with text, art, a flashing button and two particle
 * effects, saves it as PNG files, and then probes areas of the pixels. The helpers Text, Item and
 * Effect each turn their input into draws on the shared renderer, so they must run between
 * BeginFrame and EndFrame. Saving and probing come after EndFrame. Pictures are written before the
 * checks, so a failed check still leaves them to look at.
 */
using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Particles;
using PuzzleBox.Toolkit.Rendering;
using PuzzleBox.Toolkit.Tests.Support;
using PuzzleBox.Toolkit.Text;
using SkiaSharp;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Rendering;

/// <summary>
/// Renders a sheet of what the graphics layer draws, at 2x, to look at (bin/.../samples/graphics.png), and checks
/// that each part shows where it was drawn: rich-text colour, text, the button flash, art, particles.
/// </summary>
public sealed class SampleRenderTests : IDisposable
{
    private readonly SkiaRenderer _renderer = new(pixelScale: 2f, canvasWidth: 720, canvasHeight: 900);
    private readonly SkiaTextRasterizer _text = new();
    /// <summary>
    /// Holds each texture that Text makes, so that it lives through the whole frame and is released
    /// in Dispose.
    /// </summary>
    private readonly List<TextTexture> _textures = [];
    private readonly ArtRegistry _registry = new();
    private readonly ArtLibrary _art;

    public SampleRenderTests()
    {
        _art = new ArtLibrary(_registry, new Art.MemoryResources());
        SampleArt.Register(_registry);
    }

    /// <summary>
    /// Textures and art go before the renderer they were created on.
    /// </summary>
    public void Dispose()
    {
        foreach (var t in _textures)
            t.Dispose();
        _art.Dispose();
        _renderer.Dispose();
        _text.Dispose();
    }

    /// <summary>
    /// Must equal the colour given to BeginFrame; the coverage checks compare against it to tell
    /// drawn pixels from empty sheet.
    /// </summary>
    private static readonly SKColor Background = new(0x2B, 0x3A, 0x67);

    [Fact]
    public void The_sample_sheet_shows_each_part_where_it_was_drawn()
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
        // A thin line along the top of the wrapped paragraph, as wide as its box, shows by eye
        // where the 320 units end.
        _renderer.Draw(new Quad { Transform = Matrix3x2.CreateTranslation(30, 280), Width = 320, Height = 2, Tint = new ColorF(1, 1, 1, 0.3f) });

        Item("Sample", "button", 390, 290, 300, 96, ButtonFlashMaterial.Create(ColorF.White, new ColorF(1, 1, 1, 0), 135, 0.08f, 3.3f, 3f));
        Text("Play", outline with { FontSize = 40 }, 390, 284, 300, 96);
        Item("Sample", "button", 390, 400, 300, 96);
        // Six dice at a step of 112 start at x = 30, 142 and so on to 590, so the last ends at
        // 690, inside the 720 wide canvas.
        for (var v = 1; v <= 6; v++)
            Item("Sample", $"redsanzi{v}", 30 + ((v - 1) * 112), 520, 100, 100);
        Item("Sample", "star", 40, 650, 120, 120);
        Item("Sample", "ball", 190, 660, 100, 100);
        Item("Sample", "badge", 310, 650, 110, 120);

        var effects = new EffectLibrary(_art);
        SampleEffects.Register(effects);
        Effect(effects, "Effect/burst", new Vector2(560, 720), 0.35f);
        Effect(effects, "Effect/trail", new Vector2(380, 840), 0.6f);
        _renderer.EndFrame();

        _renderer.SavePng(Path.Combine(AppContext.BaseDirectory, "samples", "graphics.png"));
        // This rectangle is in raster pixels, not canvas units: at 2x, y 1240 to 1800 is canvas y
        // 620 to 900, the strip with the effects. SavePng must run first, because it makes the
        // samples folder and SaveCrop does not.
        SaveCrop(new SKRectI(0, 1240, 1440, 1800), Path.Combine(AppContext.BaseDirectory, "samples", "graphics-effects.png"));

        using var pixels = new FramePixels(_renderer);
        // The run's colour FEFB24 is (254, 251, 36) and passes. White text fails on blue, and the
        // outline C2410C fails on red with 194.
        Assert.True(pixels.Count(20, 20, 680, 90, c => c.Red > 220 && c.Green > 220 && c.Blue < 110) > 500, "the [color] run of the title is not yellow");
        // Only the Latin line is checked; the Arabic and Chinese lines can be judged only from the
        // picture.
        Assert.True(pixels.Covered(30, 120, 660, 44, Background) > 0.05, "the Latin line is missing");
        // The flash's stripe crosses the left end of the first button; the second has no flash.
        var flashed = pixels.Count(400, 290, 90, 40, c => c.Red > 235 && c.Green > 235 && c.Blue > 235);
        // The same spot on the plain button, 110 units lower. White that the painter itself puts
        // there counts on both sides, so the difference comes from the flash. The area stops at x
        // = 490, short of the centred "Play" label, whose white would spoil the count.
        var plain = pixels.Count(400, 400, 90, 40, c => c.Red > 235 && c.Green > 235 && c.Blue > 235);
        Assert.True(flashed > plain + 100, $"no flash stripe ({flashed} white pixels against {plain})");
        // Each probe lies 15 units inside its die, clear of the rounded corners.
        for (var v = 1; v <= 6; v++)
            Assert.True(pixels.Saturation(45 + ((v - 1) * 112), 535, 70, 70) > 60, $"die {v} is missing or grey");
        Assert.True(pixels.Covered(460, 620, 200, 200, Background) > 0.05, "the burst drew nothing");
        // The area spans x 230 to 380, the second half of the flight.
        Assert.True(pixels.Covered(230, 760, 150, 100, Background) > 0.01, "the trail drew nothing");
    }

    private void SaveCrop(SKRectI area, string path)
    {
        using var frame = _renderer.Snapshot();
        using var crop = frame.Subset(area);
        using var data = crop.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>
    /// Asks the art library for the item at the size it is drawn. An unknown name fails the test
    /// here rather than leaving a gap on the sheet.
    /// </summary>
    private void Item(string package, string item, float x, float y, float w, float h, Material? material = null)
    {
        var sprite = _art.Get(_renderer, package, item, w, h);
        Assert.NotNull(sprite);
        _renderer.Draw(new Quad
        {
            Texture = sprite.Value.Texture,
            Uv = sprite.Value.Uv,
            Transform = Matrix3x2.CreateTranslation(x, y),
            Width = w,
            Height = h,
            Tint = ColorF.White,
            Material = material,
        });
    }

    /// <summary>
    /// Runs an effect for the given time in fixed steps of 1/60 second, independent of the clock,
    /// and draws only its final state. The path's ending picks the motion: one ending in "trail"
    /// starts 300 units left of the target and arcs 90 units up. With the target (380, 840),
    /// halfway is (230, 750).
    /// </summary>
    private void Effect(EffectLibrary library, string path, Vector2 at, float seconds)
    {
        var effect = library.CreateEffect(path)!;
        const float Dt = 1f / 60f;
        for (var t = 0f; t < seconds; t += Dt)
        {
            // The trail effect flies a curve into the burst's centre.
            var k = Math.Min(1f, t / seconds);
            var pos = path.EndsWith("trail", StringComparison.Ordinal)
                ? new Vector2(at.X - (300 * (1 - k)), at.Y - (90 * MathF.Sin(k * MathF.PI)))
                : at;
            // Placed before the update, so that each step emits from the new position and the
            // trail follows the curve.
            effect.Place(Matrix3x2.CreateTranslation(pos));
            effect.Update(Dt);
        }

        effect.Draw(_renderer, Matrix3x2.CreateTranslation(at), 1f);
    }

    /// <summary>
    /// The quad takes its size from the rasterized sprite, not from the box, so the text is not
    /// stretched if the two differ.
    /// </summary>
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
