/*
 * Checks that transforms kept between frames never go stale. The constructor builds a small tree,
 * each test draws it with one shared recording renderer, changes something and draws again, and
 * the recorded quad is then compared with the node's own WorldMatrix. Other tests cover a snapshot
 * drawn from another origin, nodes that leave the picture and return, and the memory that a kept
 * transform could hold on to.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Tests.Support;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Stage;

/// <summary>The draw walk keeps each node's canvas transform between frames; whatever changes must still show where it now is.</summary>
public sealed class DrawnTransformTests : ToolkitTest
{
    private readonly Container _panel;
    private readonly Container _other;
    private readonly ImageNode _icon;
    private readonly ImageNode _top;
    private readonly RecordingRenderer _renderer = new();

    public DrawnTransformTests()
    {
        Art.Add("P", "icon").Add("P", "top");
        _panel = Stage.Root.AddChild(new Container { Position = new Vector2(100, 200) });
        _panel.SetSize(200, 100);
        var inner = _panel.AddChild(new Container { Position = new Vector2(10, 10) });
        inner.SetSize(150, 80);
        _icon = inner.AddChild(Picture("icon", 20, 30));
        // Drawn in the layer pass after the others, from the state its parent had when the walk met it.
        _top = inner.AddChild(Picture("top", 40, 0));
        _top.RenderLayer = RenderLayers.UITop;
        _other = Stage.Root.AddChild(new Container { Position = new Vector2(400, 600) });
        _other.SetSize(100, 100);
    }

    public static TheoryData<string> Changes => [
        "move the panel", "scale the panel", "rotate the panel", "pivot the panel", "scroll the panel",
        "move the icon", "resize the centred icon", "move the icon to another panel", "move the panel twice"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_after_a_drawn_frame_is_drawn_where_it_now_is(string change)
    {
        Draw();
        // Both nodes are watched because they are drawn in different passes: the icon in the plain
        // walk, the top picture in the later layer pass.
        var before = (Of(_icon).Transform, Of(_top).Transform);

        switch (change)
        {
            case "move the panel":
                _panel.Position = new Vector2(130, 260);
                break;
            case "scale the panel":
                _panel.Scale = new Vector2(1.5f, 0.5f);
                break;
            case "rotate the panel":
                _panel.Rotation = 30f;
                break;
            case "pivot the panel":
                _panel.SetPivot(0.5f, 0.5f, asAnchor: true);
                break;
            case "scroll the panel":
                _panel.ContentOffset = new Vector2(0, 25);
                break;
            case "move the icon":
                _icon.Position = new Vector2(60, 5);
                _top.Position = new Vector2(70, 5);
                break;
            case "resize the centred icon":
                // Setting the pivot moves the pictures by itself, so a frame is drawn and the
                // starting transforms are taken again. What differs afterwards is due to the
                // resize alone: growing from 10 to 30 about the centre shifts the icon's corner by
                // 10 each way.
                _icon.SetPivot(0.5f, 0.5f, asAnchor: true);
                _top.SetPivot(0.5f, 0.5f, asAnchor: true);
                Draw();
                before = (Of(_icon).Transform, Of(_top).Transform);
                _icon.SetSize(30, 30);
                _top.SetSize(4, 4);
                break;
            case "move the icon to another panel":
                _other.AddChild(_icon);
                _other.AddChild(_top);
                break;
            case "move the panel twice":
                // The frame in between makes the kept transform hold X = 500. The panel then ends
                // at (100, 20), back at its first X but with another Y, so neither earlier
                // transform is right.
                _panel.X = 500;
                Draw();
                _panel.X = 100;
                _panel.Y = 20;
                break;
        }

        Draw();

        // Guards against a case that changes nothing, which would pass the two checks below
        // without testing anything.
        Assert.NotEqual(before, (Of(_icon).Transform, Of(_top).Transform));
        Assert.Equal(_icon.WorldMatrix, Of(_icon).Transform);
        Assert.Equal(_top.WorldMatrix, Of(_top).Transform);
    }

    [Fact]
    public void A_node_drawn_by_a_walk_from_another_origin_is_placed_for_each_walk()
    {
        Draw();
        var onStage = Of(_icon).Transform;

        // A snapshot of one component draws it from the canvas origin, while it stays where it is on the stage.
        var shot = new RecordingRenderer();
        // Draws only the icon's parent and what is in it, with a context of its own, between two
        // frames of the stage.
        new RenderContext(shot).DrawTree(_icon.Parent!);
        Draw();

        var inShot = shot.Quads.Single(q => q.Texture.Value == Art.TextureOf("P", "icon")).Transform;
        // The panel's (100, 200) drops out but the inner container's own (10, 10) stays: the icon
        // is at (130, 240) on the stage and at (30, 40) in the shot.
        Assert.Equal(_icon.WorldMatrix * Matrix3x2.CreateTranslation(-100, -200), inShot);
        Assert.Equal(onStage, Of(_icon).Transform);
    }

    [Fact]
    public void Hidden_and_parked_nodes_stay_out_after_being_drawn_and_come_back_where_they_now_are()
    {
        var clip = Stage.Root.AddChild(new Container { Position = new Vector2(0, 900), ClipChildren = true });
        clip.SetSize(100, 100);
        Art.Add("P", "clipped");
        var clipped = clip.AddChild(Picture("clipped", 5, 5));
        Draw();
        // The icon, the top picture and the clipped one.
        Assert.Equal(3, _renderer.Quads.Count);

        _icon.Visible = false;
        // Three ways of leaving the frame: the icon is hidden, the top picture goes off the canvas
        // with its panel, and the clipped one goes with its clipping container.
        _panel.Position = new Vector2(-5000, -5000);
        clip.Position = new Vector2(5000, 900);
        Draw();
        Assert.Empty(_renderer.Quads);

        _icon.Visible = true;
        // Neither container returns to its old place, so a transform kept from the first frame
        // would show.
        _panel.Position = new Vector2(50, 50);
        clip.Position = new Vector2(0, 800);
        Draw();
        Assert.Equal(3, _renderer.Quads.Count);
        Assert.Equal(_icon.WorldMatrix, Of(_icon).Transform);
        Assert.Equal(clipped.WorldMatrix, Of(clipped).Transform);
    }

    [Fact]
    public void A_node_taken_out_of_a_drawn_panel_keeps_the_panel_no_longer_alive()
    {
        // A pooled visual outlives the window it was shown in; what it kept from its last draw must not hold the window.
        var (kept, panel) = DrawnAndTakenOut();
        GC.Collect();
        // Finalizers may release the last references to other objects, hence a second collection
        // after they have run.
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(panel.IsAlive);
        Assert.Null(kept.Parent);
    }

    /// <summary>
    /// Kept out of line so that no local of this method lives on in the caller's stack frame, where
    /// it could hold the panel through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private (ImageNode Kept, WeakReference Panel) DrawnAndTakenOut()
    {
        var panel = Stage.Root.AddChild(new Container { Position = new Vector2(10, 10) });
        var kept = panel.AddChild(Picture("icon", 1, 1));
        Draw();
        panel.RemoveChild(kept);
        panel.RemoveFromParent();
        // One more frame without the panel, so that the stage replaces what it kept of the frame
        // that showed it.
        Draw();
        return (kept, new WeakReference(panel));
    }

    private static ImageNode Picture(string item, float x, float y)
    {
        var image = new ImageNode { Position = new Vector2(x, y) };
        image.SetItem("P", item);
        image.SetSize(10, 10);
        return image;
    }

    private void Draw()
    {
        _renderer.BeginFrame(ColorF.White);
        Stage.Render(_renderer);
        _renderer.EndFrame();
    }

    /// <summary>
    /// Finds a node by its texture, so exactly one quad of the frame may show that item; Single
    /// throws when the node was left out or when two nodes share the item.
    /// </summary>
    private Quad Of(ImageNode node) => _renderer.Quads.Single(q => q.Texture.Value == Art.TextureOf("P", node.Item!));
}
