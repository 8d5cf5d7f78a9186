/*
 * Checks where nodes lie on the stage and which one a touch finds. The tests build small trees
 * under Stage.Root, set size, pivot, scale, rotation and position, then compare hit tests,
 * converted coordinates or child order with values worked out by hand. The hit tests return the
 * node itself or null, so they cover drawing order and the touch flags as well as the geometry.
 */
using System.Numerics;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tests.Support;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Display;

public sealed class NodeGeometryTests : ToolkitTest
{
    [Theory]
    // A 100 x 40 bar at (300, 300), turned 90 degrees about its centre and doubled: it now stands 80 wide and 200 tall around (350, 320).
    [InlineData(350, 320, true)]
    [InlineData(350, 225, true)]
    [InlineData(350, 415, true)]
    [InlineData(385, 320, true)]
    [InlineData(395, 320, false)]
    [InlineData(310, 305, false)]
    [InlineData(350, 425, false)]
    public void Hit_test_follows_rotation_and_scale_about_the_pivot(float x, float y, bool hit)
    {
        var bar = new Graph { Name = "bar" };
        bar.SetSize(100, 40);
        bar.SetPivot(0.5f, 0.5f);
        bar.Position = new Vector2(300, 300);
        bar.Rotation = 90;
        bar.Scale = new Vector2(2, 2);
        Stage.Root.AddChild(bar);

        // The bar reaches 40 either side of x = 350 and 100 either side of y = 320, so 385 hits
        // and 395 misses. The points (395, 320) and (310, 305) would be inside the bar if it were
        // neither turned nor scaled.
        Assert.Equal(hit, Stage.HitTest(new Vector2(x, y)) == bar);
    }

    [Fact]
    public void Topmost_child_wins_and_untouchable_or_hidden_nodes_let_touches_through()
    {
        var below = Stage.Root.AddChild(new Graph { Name = "below" });
        below.SetSize(100, 100);
        var above = Stage.Root.AddChild(new Graph { Name = "above" });
        above.SetSize(100, 100);
        var at = new Vector2(50, 50);

        Assert.Same(above, Stage.HitTest(at));
        above.Touchable = false;
        Assert.Same(below, Stage.HitTest(at));
        below.Visible = false;
        // With both graphs out of the way the result is null, so the root does not claim the touch
        // for itself.
        Assert.Null(Stage.HitTest(at));
    }

    [Theory]
    [InlineData(0, 0, 1, 1, 0, false)]
    [InlineData(0.5f, 0.5f, 2, 0.5f, 30, false)]
    [InlineData(0.5f, 0.5f, 1.5f, 1.5f, -135, true)]
    [InlineData(1, 0, -1, 1, 45, true)]
    public void Local_and_global_coordinates_round_trip(float px, float py, float sx, float sy, float rotation, bool anchor)
    {
        var outer = Stage.Root.AddChild(new Container());
        outer.SetSize(300, 200);
        outer.Position = new Vector2(40, 70);
        outer.Rotation = 20;
        // The offset shifts the children inside their parent, so both conversions have to include
        // it.
        outer.ContentOffset = new Vector2(5, 9);
        var node = outer.AddChild(new Graph());
        node.SetSize(80, 60);
        node.SetPivot(px, py, anchor);
        node.Scale = new Vector2(sx, sy);
        node.Rotation = rotation;
        node.Position = new Vector2(33, 21);

        // The last point is above the node's top edge: conversion must work outside the bounds
        // too.
        foreach (var p in new[] { Vector2.Zero, new Vector2(80, 60), new Vector2(12.5f, -7) })
        {
            var back = node.GlobalToLocal(node.LocalToGlobal(p));
            Assert.Equal(p.X, back.X, 3);
            Assert.Equal(p.Y, back.Y, 3);
        }
    }

    [Fact]
    public void Pivot_as_anchor_places_the_pivot_at_the_position()
    {
        var node = Stage.Root.AddChild(new Graph());
        node.SetSize(100, 50);
        node.SetPivot(0.5f, 0.5f, asAnchor: true);
        node.Position = new Vector2(200, 300);
        node.Scale = new Vector2(3, 3);

        Assert.Equal(new Vector2(200, 300), node.GlobalCenter);
        // Scaled by 3 the node is 300 by 150, and half of that back from the pivot is (200 - 150,
        // 300 - 75).
        Assert.Equal(new Vector2(50, 225), node.GlobalPosition);
    }

    [Fact]
    public void Sorting_order_keeps_a_child_above_siblings_added_later()
    {
        var agent = Stage.Root.AddChild(new Graph { Name = "agent", SortingOrder = int.MaxValue });
        var later = Stage.Root.AddChild(new Graph { Name = "later" });
        // Even an explicit move to the front leaves the node below a sibling with a higher sorting
        // order.
        later.BringToFront();

        Assert.Equal(["later", "agent"], Stage.Root.Children.Select(c => c.Name));
    }
}
