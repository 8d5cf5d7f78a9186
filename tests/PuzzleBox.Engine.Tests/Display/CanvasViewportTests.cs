/*
 * Checks how CanvasViewport fits the 720 by 1280 canvas into a window and converts points between
 * the two. Fit picks one scale and the offsets that centre the canvas, and the conversions and the
 * matrix must agree.
 */
using System.Numerics;
using PuzzleBox.Engine.Display;
using Xunit;

namespace PuzzleBox.Engine.Tests.Display;

public sealed class CanvasViewportTests
{
    /// <summary>
    /// The scale is the smaller of width / 720 and height / 1280, and the space left over is
    /// halved. For 1920 by 1080 it is 1080 / 1280 = 0.84375; the canvas is 607.5 wide, and (1920 -
    /// 607.5) / 2 = 656.25.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1f, 0f, 0f)]
    [InlineData(450, 800, 0.625f, 0f, 0f)]
    [InlineData(1000, 1280, 1f, 140f, 0f)] // wider: bars left and right
    [InlineData(720, 1500, 1f, 0f, 110f)] // taller: bars above and below
    [InlineData(1920, 1080, 0.84375f, 656.25f, 0f)] // a landscape monitor in fullscreen
    public void The_canvas_is_scaled_to_fit_and_centred(int width, int height, float scale, float offsetX, float offsetY)
    {
        var v = CanvasViewport.Fit(width, height);

        Assert.Equal(scale, v.Scale, 5);
        Assert.Equal(offsetX, v.OffsetX, 3);
        Assert.Equal(offsetY, v.OffsetY, 3);
    }

    [Fact]
    public void Window_and_canvas_points_convert_both_ways_and_bars_are_outside()
    {
        var v = CanvasViewport.Fit(1920, 1080);
        var centre = v.CanvasToWindow(new Vector2(360, 640));

        Assert.Equal(new Vector2(960, 540), centre);
        Assert.Equal(new Vector2(360, 640), v.WindowToCanvas(centre));
        Assert.Equal(new Vector2(0, 0), v.WindowToCanvas(new Vector2(656.25f, 0)));
        Assert.True(v.ContainsWindowPoint(centre));
        // x = 100 lies in the left bar, which ends at 656.25.
        Assert.False(v.ContainsWindowPoint(new Vector2(100, 540)));
        Assert.Equal(v.CanvasToWindow(new Vector2(720, 1280)), Vector2.Transform(new Vector2(720, 1280), v.CanvasToWindowMatrix));
    }

    [Fact]
    public void A_minimised_window_gives_a_harmless_viewport()
    {
        // The scale must stay positive even for a zero size, since converting back to canvas
        // points has to undo it and still give finite numbers.
        var v = CanvasViewport.Fit(0, 0);
        Assert.True(v.Scale > 0);
        Assert.True(float.IsFinite(v.WindowToCanvas(Vector2.One).X));
    }
}
