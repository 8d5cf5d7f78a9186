/*
 * Checks the points BezierUtils.GetBeizerList computes on a quadratic curve, once on an arch and
 * once on a straight line.
 */
using System.Numerics;
using PuzzleBox.Game.ui;
using Xunit;

namespace PuzzleBox.Game.Tests.ui.effects;

public sealed class BezierUtilsTests
{
    [Fact]
    public void Ten_segments_give_ten_points_without_the_start_ending_on_the_end()
    {
        var start = new Vector2(0, 0);
        var control = new Vector2(50, 100);
        var end = new Vector2(100, 0);

        var points = BezierUtils.GetBeizerList(start, control, end, 10);

        Assert.Equal(10, points.Length);
        Assert.Equal(end, points[^1]);
        // The first point lies at t = 0.1, not at t = 0.
        Assert.NotEqual(start, points[0]);
        // t = 0.5: a quarter of the start and end, half of the control.
        Assert.Equal(new Vector2(50, 50), points[4]);
        // Weights at t = 0.1 are 0.18 for the control and 0.01 for the end: x = 9 + 1, y = 18.
        Assert.Equal(new Vector2(10, 18), points[0]);
    }

    [Fact]
    public void A_straight_path_has_its_points_on_the_line_in_order()
    {
        var points = BezierUtils.GetBeizerList(Vector2.Zero, new Vector2(50, 0), new Vector2(100, 0), 4);

        // With the control halfway, x is 100t, so the steps are even.
        Assert.Equal([25f, 50f, 75f, 100f], points.Select(p => p.X));
        Assert.All(points, p => Assert.Equal(0f, p.Y));
    }
}
