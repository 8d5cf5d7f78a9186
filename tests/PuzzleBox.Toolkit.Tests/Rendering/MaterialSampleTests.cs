/*
 * Draws sample art and text with the greyscale and radial-fill materials through a SkiaRenderer,
 * saves the sheet as a picture, then measures areas of it. Item and Text fetch a texture and pass
 * it to Draw, which makes the quad, and Radial prepares a fill material. Measuring comes after
 * EndFrame and uses the same canvas coordinates as the drawing, so moving an item means moving its
 * measured area as well.
 */
using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Rendering;
using PuzzleBox.Toolkit.Tests.Support;
using PuzzleBox.Toolkit.Text;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Rendering;

/// <summary>
/// Renders the greyed and radial-fill materials on the sample art, at 2x, to look at (bin/.../samples/materials.png),
/// and checks what the sheet shows: grey where the grey material is, colour elsewhere, fills that grow with their amount.
/// </summary>
public sealed class MaterialSampleTests : IDisposable
{
    private static readonly Material Gray = new(GrayscaleNames.Shader);
    private readonly SkiaRenderer _renderer = new(pixelScale: 2f, canvasWidth: 720, canvasHeight: 560);
    private readonly SkiaTextRasterizer _text = new();
    private readonly List<TextTexture> _textures = [];
    private readonly ArtLibrary _art;

    public MaterialSampleTests()
    {
        var registry = new ArtRegistry();
        SampleArt.Register(registry);
        _art = new ArtLibrary(registry, new Art.MemoryResources());
    }

    /// <summary>
    /// Textures and art go before the renderer through which they were created.
    /// </summary>
    public void Dispose()
    {
        foreach (var t in _textures)
            t.Dispose();
        _art.Dispose();
        _renderer.Dispose();
        _text.Dispose();
    }

    [Fact]
    public void The_materials_sheet_greys_what_is_greyed_and_fills_grow_with_their_amount()
    {
        _renderer.BeginFrame(ColorF.FromRgb(0x2B3A67));
        var title = new TextStyle(40f, ColorF.White, Bold: true, Align: TextAlign.Center, VerticalAlign: TextVerticalAlign.Middle,
            OutlineColor: ColorF.FromRgb(0x166534), OutlineSize: 3f);
        Item("button", 30, 30, 300, 96);
        Text("Play", title, 30, 24, 300, 96);
        Item("button", 390, 30, 300, 96, Gray);
        Text("Play", title, 390, 24, 300, 96, Gray);
        // Dice stand 112 apart and the even ones are grey, a pattern the saturation check below
        // repeats.
        for (var v = 1; v <= 6; v++)
            Item($"redsanzi{v}", 30 + ((v - 1) * 112), 160, 100, 100, v % 2 == 0 ? Gray : null);

        float[] amounts = [0.125f, 0.375f, 0.625f, 0.875f];
        for (var i = 0; i < amounts.Length; i++)
        {
            var x = 30 + (i * 170);
            // A faint black copy shows the whole shape beneath the partial fill. It is too dark to
            // meet the colour tests below, so it does not add to the counts.
            Item("star", x, 290, 120, 120, null, new ColorF(0, 0, 0, 0.35f));
            Item("star", x, 290, 120, 120, Radial(amounts[i], RadialFillNames.Top, clockwise: true));
            Item("ball", x + 10, 430, 100, 100, null, new ColorF(0, 0, 0, 0.35f));
            // The index also serves as the origin, so the four balls start their fills from
            // origins 0 to 3 and alternate in direction, while the stars keep to one origin and
            // direction.
            Item("ball", x + 10, 430, 100, 100, Radial(amounts[i], i, clockwise: i % 2 == 0));
        }

        _renderer.EndFrame();
        _renderer.SavePng(Path.Combine(AppContext.BaseDirectory, "samples", "materials.png"));

        using var pixels = new FramePixels(_renderer);
        Assert.True(pixels.Saturation(60, 60, 240, 50) > 60, "the plain button lost its colour");
        Assert.True(pixels.Saturation(420, 60, 240, 50) < 8, "the greyed button is not grey");
        for (var v = 1; v <= 6; v++)
        {
            // Measures 15 units inside the die's tile of 100, which keeps its edges and the
            // background out of most of the sample.
            var saturation = pixels.Saturation(45 + ((v - 1) * 112), 175, 70, 70);
            Assert.True(v % 2 == 0 ? saturation < 8 : saturation > 60, $"die {v}: saturation {saturation:F0}");
        }

        // Gold star pixels and blue ball pixels shown by each fill, left to right in growing amounts.
        var stars = amounts.Select((_, i) => pixels.Count(30 + (i * 170), 290, 120, 120, c => c.Red > 150 && c.Green > 120 && c.Blue < 110)).ToList();
        var balls = amounts.Select((_, i) => pixels.Count(40 + (i * 170), 430, 100, 100, c => c.Blue > 150 && c.Red < 130)).ToList();
        Assert.All([stars, balls], counts =>
        {
            // Equal to its sorted self means the counts never fall from left to right. The amounts
            // grow sevenfold, from 0.125 to 0.875, and asking for just over threefold leaves room
            // for the uneven shapes.
            Assert.Equal(counts.Order(), counts);
            Assert.True(counts[0] * 3 < counts[^1], $"fills {string.Join(", ", counts)} hardly grow");
        });
    }

    /// <summary>
    /// Makes a new material per call because amount, origin and direction are stored in it. The
    /// direction is passed as 1 or 0, since it is set as a float.
    /// </summary>
    private static Material Radial(float amount, float origin, bool clockwise)
    {
        var material = new Material(RadialFillNames.Shader);
        material.SetFloat(RadialFillNames.Amount, amount);
        material.SetFloat(RadialFillNames.Origin, origin);
        material.SetFloat(RadialFillNames.Clockwise, clockwise ? 1f : 0f);
        return material;
    }

    private void Item(string item, float x, float y, float w, float h, Material? material = null, ColorF? tint = null)
    {
        var sprite = _art.Get(_renderer, "Sample", item, w, h);
        Assert.NotNull(sprite);
        Draw(sprite.Value.Texture, sprite.Value.Uv, x, y, w, h, material, tint ?? ColorF.White);
    }

    private void Text(string markup, in TextStyle style, float x, float y, float w, float h, Material? material = null)
    {
        var texture = _text.Rasterize(_renderer, markup, style, w, h);
        // Kept until Dispose, because the quad refers to the texture after this method returns.
        _textures.Add(texture);
        var s = texture.Sprite;
        // Uses the size of the rasterized sprite, which may differ from the box asked for, so the
        // text is not stretched.
        Draw(s.Texture, s.Uv, x, y, s.Width, s.Height, material, ColorF.White);
    }

    private void Draw(TextureId texture, RectangleF uv, float x, float y, float w, float h, Material? material, ColorF tint) =>
        _renderer.Draw(new Quad
        {
            Texture = texture,
            Uv = uv,
            Transform = Matrix3x2.CreateTranslation(x, y),
            Width = w,
            Height = h,
            Tint = tint,
            Material = material,
        });
}
