/*
 * Checks what a stage render hands to the renderer: the order of the quads, their transform, tint,
 * material and clip, and which nodes are left out. Each test builds a small tree under the stage
 * root, renders it into a recording renderer and reads back the quads. Text tests count
 * rasterisations instead, to show when a text's texture can be used again. Textures are matched by
 * item name, so most trees give every picture an item of its own.
 */
using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Tests.Support;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Stage;

public sealed class RenderTests : ToolkitTest
{
    /// <summary>
    /// Pictures made without an x lie on top of each other at their parent's origin, which is what
    /// lets the layer test probe them all at (5, 5).
    /// </summary>
    private static ImageNode Picture(string item, float x = 0)
    {
        var image = new ImageNode { Position = new Vector2(x, 0) };
        image.SetItem("P", item);
        image.SetSize(10, 10);
        return image;
    }

    [Fact]
    public void Layer_8_draws_above_9_which_draws_above_5_whatever_the_tree_order()
    {
        foreach (var name in new[] { "coin", "top", "ui", "nested" })
            Art.Add("P", name);
        var window = Stage.Root.AddChild(new Container());
        var coin = window.AddChild(Picture("coin"));
        coin.RenderLayer = RenderLayers.CoinTop;
        var top = Stage.Root.AddChild(new Container { RenderLayer = RenderLayers.UITop });
        top.AddChild(Picture("top"));
        // Sits inside a container of layer 9 but names layer 8 itself, so it leaves its parent's
        // layer and is drawn with the coin.
        var nested = top.AddChild(new Container { RenderLayer = RenderLayers.CoinTop, Alpha = 0.5f });
        nested.AddChild(Picture("nested"));
        Stage.Root.AddChild(Picture("ui"));

        var renderer = new RecordingRenderer();
        Stage.Render(renderer);

        int Id(string n) => Art.TextureOf("P", n);
        // "ui" was added last and is drawn first, because layers come before tree order. Within
        // layer 8 the tree order holds: the coin, then the nested picture.
        Assert.Equal([Id("ui"), Id("top"), Id("coin"), Id("nested")], renderer.Quads.Select(q => q.Texture.Value));
        Assert.Equal(0.5f, renderer.Quads[3].Tint.A);
        // Hit testing follows the drawing order, so the picture drawn last is hit first; once it
        // is hidden, the coin below it is next.
        Assert.Same(nested.GetChildAt(0), Stage.HitTest(new Vector2(5, 5)));
        nested.Visible = false;
        Assert.Same(coin, Stage.HitTest(new Vector2(5, 5)));
    }

    [Fact]
    public void Quads_carry_the_world_transform_alpha_tint_grey_and_clip()
    {
        Art.Add("P", "icon");
        var panel = Stage.Root.AddChild(new Container { Position = new Vector2(100, 200), Alpha = 0.5f, ClipChildren = true, Grayed = true });
        panel.SetSize(50, 40);
        var icon = panel.AddChild(Picture("icon", 5));
        icon.Color = new ColorF(1, 0, 0, 0.8f);
        icon.Blend = BlendMode.Additive;

        var renderer = new RecordingRenderer();
        Stage.Render(renderer);

        var q = Assert.Single(renderer.Quads);
        // The panel's (100, 200) plus the icon's own offset of 5.
        Assert.Equal(new Vector2(105, 200), Vector2.Transform(Vector2.Zero, q.Transform));
        // The panel's 0.5 times the 0.8 of the icon's colour.
        Assert.Equal(0.4f, q.Tint.A, 4);
        Assert.Equal(BlendMode.Additive, q.Blend);
        Assert.Same(ToolkitMaterials.Grayscale, q.Material);
        // The clip is the panel's own rectangle in canvas coordinates, and the depth of zero below
        // shows that it was taken off again.
        Assert.Equal(new RectangleF(100, 200, 50, 40), Assert.Single(renderer.Clips));
        Assert.Equal(0, renderer.ClipDepth);
    }

    [Fact]
    public void A_greyed_picture_drops_its_own_effect_but_keeps_its_fill_mask()
    {
        Art.Add("P", "icon");
        var flash = new Material("Flash");
        var flashing = Stage.Root.AddChild(Picture("icon"));
        flashing.Material = flash;
        var ring = Stage.Root.AddChild(Picture("icon", 20));
        ring.FillMethod = FillMethod.Radial;
        ring.FillAmount = 0.5f;
        var renderer = new RecordingRenderer();
        Stage.Render(renderer);
        Assert.Same(flash, renderer.Quads[0].Material);

        flashing.Grayed = true;
        ring.Grayed = true;
        // A new renderer, so that the indices below count from the first greyed quad.
        renderer = new RecordingRenderer();
        Stage.Render(renderer);

        Assert.Same(ToolkitMaterials.Grayscale, renderer.Quads[0].Material);
        // Compared by shader, as grey has to be combined with the fill here: swapping in the plain
        // grey material would show the whole ring.
        Assert.Equal(ToolkitMaterials.RadialFillShader, renderer.Quads[1].Material!.Shader);
    }

    [Fact]
    public void A_text_is_rasterised_again_only_when_it_or_the_pixel_scale_changes()
    {
        var label = Stage.Root.AddChild(new TextNode { Text = "Score" });
        var renderer = new RecordingRenderer();
        Stage.Render(renderer);
        Stage.Render(renderer);
        Assert.Equal(1, Text.Rasterized);
        // No size was set, so the label took it from its measured text.
        Assert.Equal(new Vector2(60, 30), label.Size);

        label.Text = "Score 10";
        Stage.Render(renderer);
        renderer.PixelScale = 2f;
        Stage.Render(renderer);
        // One for the first draw, one for the new text and one for the new pixel scale; each of
        // the last two replaces a texture, hence two destroyed.
        Assert.Equal(3, Text.Rasterized);
        Assert.Equal(2, renderer.Destroyed);
    }

    [Fact]
    public void After_its_first_colour_change_a_text_changes_colour_through_the_tint_alone()
    {
        var label = Stage.Root.AddChild(new TextNode { Text = "Score", Color = ColorF.White });
        var renderer = new RecordingRenderer();
        Stage.Render(renderer);

        var red = new ColorF(1, 0, 0);
        var blue = new ColorF(0, 0, 1);
        // The first change costs a second rasterisation. Blue and the return to red then reuse
        // that texture and differ only in the quad's tint, so the count stays at 2.
        label.Color = red;
        Stage.Render(renderer);
        label.Color = blue;
        Stage.Render(renderer);
        label.Color = red;
        Stage.Render(renderer);

        Assert.Equal(2, Text.Rasterized);
        Assert.Equal(red, renderer.Quads[^1].Tint);
    }

    [Fact]
    public void Nodes_that_show_nothing_draw_nothing()
    {
        foreach (var name in new[] { "shown", "hidden", "clear", "parked", "clipped", "edge", "child" })
            Art.Add("P", name);
        Stage.Root.AddChild(Picture("shown"));
        Stage.Root.AddChild(Picture("hidden")).Visible = false;
        Stage.Root.AddChild(Picture("clear")).Alpha = 0f;
        Stage.Root.AddChild(Picture("parked")).Position = new Vector2(-5000, -5000);
        var parkedClip = Stage.Root.AddChild(new Container { Position = new Vector2(5000, 5000), ClipChildren = true });
        parkedClip.SetSize(50, 50);
        // Its parent clips and lies off the canvas, so nothing inside can show and the whole
        // branch can be skipped.
        parkedClip.AddChild(Picture("clipped"));
        // A parked container without clipping may still hold children that reach the canvas.
        var parkedHolder = Stage.Root.AddChild(new Container { Position = new Vector2(-5000, 0) });
        // Its 5000 cancels the holder's -5000, which puts it at the canvas origin.
        parkedHolder.AddChild(Picture("child", 5000));
        // Still drawn at -725, while the picture parked at -5000 is not, so the limit for leaving
        // a picture out lies between the two.
        Stage.Root.AddChild(Picture("edge")).Position = new Vector2(-725, 0);

        var renderer = new RecordingRenderer();
        Stage.Render(renderer);

        int Id(string n) => Art.TextureOf("P", n);
        Assert.Equal([Id("shown"), Id("child"), Id("edge")], renderer.Quads.Select(q => q.Texture.Value));
    }

    [Fact]
    public void A_horizontal_fill_draws_the_filled_part_of_the_picture()
    {
        Art.Add("P", "bar");
        var bar = Stage.Root.AddChild(Picture("bar"));
        bar.SetSize(200, 20);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.25f;

        var renderer = new RecordingRenderer();
        Stage.Render(renderer);

        var q = Assert.Single(renderer.Quads);
        // A quarter of the width of 200. The texture range shrinks by the same share, so the
        // visible part is cut off rather than squeezed.
        Assert.Equal(50f, q.Width);
        Assert.Equal(0.25f, q.Uv.Width);
    }
}
