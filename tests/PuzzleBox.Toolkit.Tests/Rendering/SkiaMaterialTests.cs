/*
 * Draws quads with the greyscale and radial-fill shaders, directly and through the display tree,
 * and reads single pixels back. At pixel scale 1 a canvas unit is one raster pixel, so quad
 * coordinates and GetPixel coordinates agree. Frames are cleared to transparent, which lets alpha
 * alone tell whether something was drawn. Square and Radial build the input for the direct tests,
 * while Render draws the Stage for the others.
 */
using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Rendering;
using PuzzleBox.Toolkit.Tests.Support;
using SkiaSharp;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Rendering;

/// <summary>The greyed and radial-fill materials as the Skia renderer draws them, checked pixel by pixel.</summary>
public sealed class SkiaMaterialTests : ToolkitTest
{
    // Red's luminance 0.299 lifted a fifth of the way to white.
    private const byte GreyOfRed = 112;

    private static readonly ColorF Red = new(1, 0, 0);
    private readonly SkiaRenderer _renderer = new(pixelScale: 1f, canvasWidth: 200, canvasHeight: 200);

    protected override void Cleanup() => _renderer.Dispose();

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 1f)]
    [InlineData(true, 0.5f)]
    public void A_greyed_red_square_is_grey_and_keeps_its_alpha(bool textured, float alpha)
    {
        // A white texel tinted red gives the same red as an untextured quad, so both ways into the
        // shader must end at the same grey.
        var texture = textured ? _renderer.CreateTexture(1, 1, [255, 255, 255, 255]) : TextureId.None;

        _renderer.BeginFrame(ColorF.Transparent);
        _renderer.Draw(Square(texture, Red.WithAlpha(alpha), new Material(GrayscaleNames.Shader), 100, 100));
        _renderer.EndFrame();

        var pixel = _renderer.GetPixel(50, 50);
        // 0.299 + 0.2 x (1 - 0.299) = 0.439, which is 112 of 255. It holds at half alpha too,
        // because the pixel is read back unpremultiplied; premultiplied it would be about 56.
        AssertNear(GreyOfRed, pixel.Red);
        AssertNear(GreyOfRed, pixel.Green);
        AssertNear(GreyOfRed, pixel.Blue);
        AssertNear((byte)MathF.Round(alpha * 255f), pixel.Alpha);
    }

    [Fact]
    public void A_greyed_container_draws_its_red_children_grey()
    {
        var panel = Stage.Root.AddChild(new Container { Grayed = true });
        var square = panel.AddChild(new Graph { Color = Red, CornerRadius = 10 });
        square.SetSize(100, 100);

        Render();

        var pixel = _renderer.GetPixel(50, 50);
        Assert.Equal((GreyOfRed, GreyOfRed, GreyOfRed), (pixel.Red, pixel.Green, pixel.Blue));
        // Clearing the flag and drawing again must restore pure red, so no grey state may stick to
        // the child or the renderer.
        panel.Grayed = false;
        Render();
        Assert.Equal(new SKColor(255, 0, 0), _renderer.GetPixel(50, 50));
    }

    /// <summary>Quadrants as "top-left top-right bottom-left bottom-right", 1 where the fill shows.</summary>
    [Theory]
    [InlineData(RadialFillNames.Top, true, 0.25f, "0 1 0 0")]
    [InlineData(RadialFillNames.Top, false, 0.25f, "1 0 0 0")]
    [InlineData(RadialFillNames.Right, true, 0.25f, "0 0 0 1")]
    [InlineData(RadialFillNames.Bottom, true, 0.5f, "1 0 1 0")]
    [InlineData(RadialFillNames.Left, false, 0.75f, "0 1 1 1")]
    [InlineData(RadialFillNames.Top, true, 0.7f, "0 1 1 1")]
    [InlineData(RadialFillNames.Top, true, 0f, "0 0 0 0")]
    [InlineData(RadialFillNames.Left, false, 1f, "1 1 1 1")]
    public void A_radial_fill_shows_the_quadrants_its_sweep_passed(float origin, bool clockwise, float amount, string expected)
    {
        // The sweep starts at the origin side and covers amount x 360 degrees. From Left,
        // counter-clockwise, 0.75 passes bottom-left, bottom-right and top-right, which leaves
        // only top-left empty.
        _renderer.BeginFrame(ColorF.Transparent);
        _renderer.Draw(Square(TextureId.None, ColorF.White, Radial(amount, origin, clockwise), 100, 100));
        _renderer.EndFrame();

        // The samples are the quadrant centres, in the order of the expected string. They lie 45
        // degrees into their quadrants, so 0.7 from Top, or 252 degrees, already passes
        // bottom-left at 225 degrees.
        var shown = string.Join(' ', new[] { (25, 25), (75, 25), (25, 75), (75, 75) }
            .Select(p => _renderer.GetPixel(p.Item1, p.Item2).Alpha > 128 ? "1" : "0"));
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void The_sweep_is_measured_on_the_quad_taken_as_a_square_and_its_edge_is_smooth()
    {
        _renderer.BeginFrame(ColorF.Transparent);
        _renderer.Draw(Square(TextureId.None, ColorF.White, Radial(0.25f, RadialFillNames.Top, true), 200, 100));
        _renderer.EndFrame();

        // A quarter from the top fills x 100 to 200 and y 0 to 50. Two samples lie just inside its
        // far corner and the centre, two just outside its left and lower edges.
        Assert.Equal(255, _renderer.GetPixel(198, 1).Alpha);
        Assert.Equal(255, _renderer.GetPixel(102, 48).Alpha);
        Assert.Equal(0, _renderer.GetPixel(97, 10).Alpha);
        Assert.Equal(0, _renderer.GetPixel(150, 53).Alpha);

        // An eighth ends on the line from the centre (100,50) to the corner (200,0).
        _renderer.BeginFrame(ColorF.Transparent);
        _renderer.Draw(Square(TextureId.None, ColorF.White, Radial(0.125f, RadialFillNames.Top, true), 200, 100));
        _renderer.EndFrame();

        // Scaled to a square, this point is 0.8 right and 0.9 up from the centre, about 42
        // degrees, so it is inside the 45 degree sweep. Measured in plain pixels it would be about
        // 61 degrees and stay empty.
        Assert.Equal(255, _renderer.GetPixel(180, 5).Alpha);
        // 0.3 right and 0.2 up is about 56 degrees, past the edge.
        Assert.Equal(0, _renderer.GetPixel(130, 40).Alpha);
        // At x = 140 the edge runs through y = 30, so this pixel straddles it and must be partly
        // covered.
        Assert.InRange(_renderer.GetPixel(140, 29).Alpha, 20, 235);
    }

    [Theory]
    [InlineData(0f, "0 0 0 0")]
    [InlineData(0.25f, "0 1 0 0")]
    [InlineData(1f, "1 1 1 1")]
    public void A_radial_image_fill_draws_through_the_material(float amount, string expected)
    {
        // Replaces the shared art source, so the image below finds a sprite under whatever name it
        // asks for. The colour (0.2, 0.6, 1) becomes (51, 153, 255), the value checked at the end.
        UIGraphics.Set(Text, new SolidArt(new ColorF(0.2f, 0.6f, 1f)), Effects);
        var image = Stage.Root.AddChild(new ImageNode { FillMethod = FillMethod.Radial, FillOrigin = FillOrigin.Top, FillAmount = amount });
        image.SetItem("P", "ring");
        image.SetSize(100, 100);

        Render();

        var shown = string.Join(' ', new[] { (25, 25), (75, 25), (25, 75), (75, 75) }
            .Select(p => _renderer.GetPixel(p.Item1, p.Item2).Alpha > 128 ? "1" : "0"));
        Assert.Equal(expected, shown);
        // With amount 0 nothing is drawn and there is no colour to check; (75, 25) is covered for
        // both other amounts.
        if (amount > 0f)
            Assert.Equal(new SKColor(51, 153, 255), _renderer.GetPixel(75, 25));
    }

    private void Render()
    {
        _renderer.BeginFrame(ColorF.Transparent);
        Stage.Render(_renderer);
        _renderer.EndFrame();
    }

    private static Material Radial(float amount, float origin, bool clockwise)
    {
        // The shader's parameters are floats, so the direction is passed as 1 or 0.
        var material = new Material(RadialFillNames.Shader);
        material.SetFloat(RadialFillNames.Amount, amount);
        material.SetFloat(RadialFillNames.Origin, origin);
        material.SetFloat(RadialFillNames.Clockwise, clockwise ? 1f : 0f);
        return material;
    }

    private static Quad Square(TextureId texture, ColorF tint, Material material, float width, float height) => new()
    {
        Texture = texture,
        Uv = RectangleF.Unit,
        Transform = Matrix3x2.Identity,
        Width = width,
        Height = height,
        Tint = tint,
        Material = material,
    };

    /// <summary>
    /// Allows two levels for rounding, such as alpha 0.5 x 255 = 127.5.
    /// </summary>
    private static void AssertNear(byte expected, byte actual) =>
        Assert.True(Math.Abs(expected - actual) <= 2, $"expected {expected}, got {actual}");
}
