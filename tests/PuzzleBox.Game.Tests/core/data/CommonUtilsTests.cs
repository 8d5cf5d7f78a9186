/*
 * Checks two helpers on display trees, without booting a host: moving a node to another parent,
 * and setting a render layer on a whole subtree.
 */
using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Display;
using Xunit;

namespace PuzzleBox.Game.Tests.core.data;

public sealed class CommonUtilsTests
{
    [Fact]
    public void Moving_an_object_to_another_container_keeps_it_in_place_on_screen()
    {
        // The containers differ in position, scale and rotation, so keeping the local position
        // would move the icon. Local (10, 10) at scale 2 and offset (100, 50) lands at (120, 70).
        var from = new Container { Position = new Vector2(100, 50), Scale = new Vector2(2, 2) };
        var to = new Container { Position = new Vector2(300, 400), Rotation = 90 };
        var icon = from.AddChild(new ImageNode { Position = new Vector2(10, 10) });
        var before = icon.GlobalPosition;

        CommonUtils.SetParent(icon, to);

        Assert.Same(to, icon.Parent);
        Assert.Equal(before.X, icon.GlobalPosition.X, 0.01f);
        Assert.Equal(before.Y, icon.GlobalPosition.Y, 0.01f);
    }

    [Fact]
    public void A_layer_reaches_every_object_inside()
    {
        // The leaf sits two levels down, so setting direct children only would fail.
        var root = new Container();
        var inner = root.AddChild(new Container());
        var leaf = inner.AddChild(new ImageNode());

        CommonUtils.SetLayer(root, 8);

        Assert.Equal([8, 8, 8], new[] { root.RenderLayer, inner.RenderLayer, leaf.RenderLayer });
    }
}
