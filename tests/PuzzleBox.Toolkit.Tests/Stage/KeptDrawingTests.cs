/*
 * Tests that the stage can reuse its last frame without the picture ever differing from a full
 * walk, and that it does reuse it where it should. Each Draw goes through a renderer that has the
 * tree drawn again by a twin context and records differences. The context's Walk value tells
 * whether a frame was drawn by walking the tree or from what was kept. Prepare turns the name of a
 * change into its last step, after drawing any frames the change needs first. Further tests cover
 * long tweens, resizing, particles, snapshots and an art cache that runs out of room.
 */
using System.Numerics;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Tests.Art;
using PuzzleBox.Toolkit.Tests.Support;
using PuzzleBox.Toolkit.Tweening;
using PuzzleBox.Testing;
using SkiaSharp;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Stage;

/// <summary>
/// The stage draws a frame from what it kept of the last one, drawing anew only what changed; every frame must be
/// what a walk of the whole tree from scratch draws, to the bit, whatever changed.
/// </summary>
public sealed class KeptDrawingTests : ToolkitTest
{
    private readonly StreamCheckRenderer _renderer = new(new CountingRenderer());
    private readonly Container _panel;
    private readonly Container _inner;
    private readonly Container _clip;
    /// <summary>
    /// Holds a child of a later layer, which makes moving this container a case for a whole walk,
    /// while moving that child itself is not.
    /// </summary>
    private readonly Container _layered;
    private readonly ImageNode _icon;
    private readonly ImageNode _second;
    private readonly ImageNode _top;
    private readonly ImageNode _coin;
    private readonly ImageNode _clipped;
    private readonly TextNode _label;
    private readonly Graph _box;

    public KeptDrawingTests()
    {
        // No node shows "other" at the start; it is there for the cases that swap an item or add a
        // picture.
        Art.Add("P", "icon").Add("P", "second").Add("P", "top").Add("P", "coin").Add("P", "clipped").Add("P", "other");
        _panel = Stage.Root.AddChild(new Container { Position = new Vector2(100, 200) });
        _panel.SetSize(300, 200);
        _box = _panel.AddChild(new Graph { Color = new ColorF(0.2f, 0.4f, 0.6f), CornerRadius = 8 });
        _box.SetSize(300, 200);
        _inner = _panel.AddChild(new Container { Position = new Vector2(10, 10) });
        _inner.SetSize(200, 150);
        _icon = _inner.AddChild(Picture("icon", 20, 30));
        _second = _inner.AddChild(Picture("second", 80, 30));
        _label = _inner.AddChild(new TextNode { Text = "Score", Position = new Vector2(0, 100) });
        // Drawn in the layer pass after the others, from the state its parent had when the walk met it.
        _layered = Stage.Root.AddChild(new Container { Position = new Vector2(100, 500) });
        _layered.SetSize(100, 100);
        _top = _layered.AddChild(Picture("top", 40, 0));
        _top.RenderLayer = RenderLayers.UITop;
        _coin = Stage.Root.AddChild(Picture("coin", 300, 700));
        _coin.RenderLayer = RenderLayers.CoinTop;
        _clip = Stage.Root.AddChild(new Container { Position = new Vector2(0, 900), ClipChildren = true });
        _clip.SetSize(100, 100);
        _clipped = _clip.AddChild(Picture("clipped", 5, 5));
        // Gives the checking renderer its reference: the same tree, drawn by a twin of the stage's
        // context. The context is read at each call, because the stage may have none until it has
        // drawn.
        _renderer.Again = r => Stage.DrawContext!.Twin().DrawTree(Stage.Root);
    }

    // A change, and whether the next frame can be drawn from what was kept (else the tree is walked whole).
    public static TheoryData<string, bool> Changes => new()
    {
        { "move a picture", true },
        { "rotate a picture", true },
        { "move a panel", true },
        { "scale a panel", true },
        { "scroll a panel", true },
        { "fade a panel", true },
        { "grey a panel", true },
        { "move a clipping container", true },
        { "move a clipped picture", true },
        { "fade a picture out completely", true },
        { "move a picture off the canvas", true },
        { "colour a picture", true },
        { "show another item", true },
        { "blend a picture", true },
        { "fill a picture partly", true },
        { "colour the rounded box", true },
        { "round the box more", true },
        { "colour a text", true },
        { "change a text", true },
        { "move a node of a later layer", true },
        { "fade the coin of the top layer", true },
        { "move a hidden picture", true },
        { "move a panel holding a transparent picture", true },
        { "fade a panel holding a transparent picture", false },
        { "hide a picture", false },
        { "show a hidden picture", false },
        { "reorder pictures", false },
        { "add a picture", false },
        { "remove a picture", false },
        { "layer a picture higher", false },
        { "stop clipping", false },
        { "move a panel holding a later layer", false },
        { "bring back a transparent picture", false },
        { "bring back a picture by fading its panel in", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_frame_after_a_change_is_what_a_walk_from_scratch_draws(string change, bool fromKept)
    {
        // Two frames, so that the change follows one that could already be drawn from what was
        // kept.
        Draw();
        Draw();
        var last = Prepare(change);
        // Read after Prepare, whose own frames may walk the tree and must not count.
        var walks = Stage.DrawContext!.Walk;

        last();
        Draw();
        // Only the first frame after the change is judged for reuse. The second is drawn to
        // compare its content, since a wrong kept state may show only when it is used again.
        var walked = Stage.DrawContext!.Walk != walks;
        Draw();

        Assert.Empty(_renderer.Differences);
        Assert.Equal(fromKept, !walked);
    }

    [Fact]
    public void Frames_of_moving_and_fading_pictures_are_what_a_walk_from_scratch_draws()
    {
        // The four tweens have different lengths, so their turning points fall in different frames
        // and the mix of changes keeps shifting.
        _icon.TweenRotate(360f, 1f).SetRepeat(-1, yoyo: true);
        _panel.TweenMove(new Vector2(400, 900), 0.5f).SetRepeat(-1, yoyo: true);
        _second.TweenFade(0f, 0.3f).SetRepeat(-1, yoyo: true);
        _clip.TweenMove(new Vector2(-200, 900), 0.4f).SetRepeat(-1, yoyo: true);
        var walks = 0;
        // 120 frames of 1/60 s make two seconds. The 0.3 s fade reaches zero near frames 18, 54
        // and 90, and a picture coming back from transparent needs a whole walk.
        for (var frame = 0; frame < 120; frame++)
        {
            // Before the first frame there is no context yet, which counts as no walks.
            var walk = Stage.DrawContext?.Walk ?? 0;
            UIClock.Advance(1f / 60f);
            Draw();
            walks += Stage.DrawContext!.Walk != walk ? 1 : 0;
        }

        Assert.Empty(_renderer.Differences);
        // At least one walk, as the first frame has nothing to reuse, and at most half of the 120
        // frames, so that the reuse is shown to happen during constant movement.
        Assert.InRange(walks, 1, 60);
    }

    [Fact]
    public void A_picture_that_stops_resizing_is_painted_at_its_size_in_the_next_frame()
    {
        Draw();
        // The next frame sees the size change, the one after it sees a picture that has stopped,
        // and the last must repeat that result from what was kept.
        _icon.SetSize(40, 40);
        Draw();
        Draw();
        Draw();

        Assert.Empty(_renderer.Differences);
    }

    [Fact]
    public void Particles_are_drawn_every_frame_drawn_from_what_was_kept()
    {
        var particles = _inner.AddChild(new ParticleNode());
        particles.Load("Effect/spark");
        var effect = Effects.Made.Single();
        // The comparing walk would draw the effect as well and raise its count, so it is switched
        // off for this test.
        _renderer.Again = null;
        Draw();
        var walks = Stage.DrawContext!.Walk;

        Draw();
        Draw();

        // One draw per frame, although only the first of the three may walk the tree: an effect
        // moves on its own and cannot be replayed from the last frame.
        Assert.Equal(3, effect.Draws);
        Assert.Equal(walks, Stage.DrawContext!.Walk);
        Assert.Empty(_renderer.Differences);
    }

    [Fact]
    public void A_snapshot_from_another_origin_does_not_move_what_the_stage_draws_next()
    {
        Draw();
        // Draws part of the stage's tree through another context, which places the same nodes from
        // a different origin.
        new RenderContext(new CountingRenderer()).DrawTree(_inner);

        // One change of geometry and one of colour follow, each in its own frame, so both kinds of
        // partial redraw start from the state the snapshot may have touched.
        _icon.Rotation = 20f;
        Draw();
        _label.Color = new ColorF(1, 0, 0);
        Draw();

        Assert.Empty(_renderer.Differences);
    }

    [Fact]
    public void A_picture_the_art_cache_let_go_is_asked_for_again_rather_than_drawn_from_its_old_place()
    {
        var registry = new ArtRegistry();
        foreach (var (item, colour) in new[] { ("a", SKColors.Red), ("b", SKColors.Lime), ("c", SKColors.Blue) })
            registry.Add("R", item, 20, 20, (canvas, ctx) => canvas.Clear(colour));
        // Room for two pictures of 20 by 20 at four bytes a pixel, 3200 bytes, so a third one has
        // to push another out.
        using var library = new ArtLibrary(registry, new MemoryResources(), byteBudget: 2 * 20 * 20 * 4);
        UIGraphics.Set(Text, library, Effects);
        // The constructor's nodes show items of package "P", which this library's registry does
        // not have.
        Stage.Root.RemoveChildren();
        var a = Stage.Root.AddChild(new ImageNode { Position = new Vector2(10, 10) });
        a.SetItem("R", "a");
        a.SetSize(20, 20);
        var b = Stage.Root.AddChild(new ImageNode { Position = new Vector2(40, 10) });
        b.SetItem("R", "b");
        b.SetSize(20, 20);
        Draw();
        Draw();

        // A third picture sends one away and takes its slot; the one let go is drawn from wherever it is painted next.
        b.SetItem("R", "c");
        Draw();
        // With "a" and "c" on the stage the budget is full, so "b" has to be painted again and may
        // land in another slot than the one it was first drawn from.
        b.SetItem("R", "b");
        Draw();
        Draw();

        Assert.Empty(_renderer.Differences);
    }

    /// <summary>Sets up the change (drawing frames where it needs them) and gives its last step.</summary>
    private Action Prepare(string change)
    {
        // Most cases only return the step. Those that begin from another state set it and draw
        // here, so that the returned step is the only change in the frame that is measured.
        switch (change)
        {
            case "move a picture": return () => _icon.Position = new Vector2(25, 35);
            case "rotate a picture": return () => _icon.Rotation = 30f;
            case "move a panel": return () => _panel.Position = new Vector2(120, 260);
            case "scale a panel": return () => _panel.Scale = new Vector2(1.5f, 0.5f);
            case "scroll a panel": return () => _inner.ContentOffset = new Vector2(0, 25);
            case "fade a panel": return () => _inner.Alpha = 0.5f;
            case "grey a panel": return () => _inner.Grayed = true;
            // Moves the clip rectangle along with the picture in it, so the kept clip has to
            // follow too.
            case "move a clipping container": return () => _clip.Position = new Vector2(50, 850);
            // At (90, 90) a picture of 30 by 30 reaches past the container's 100 by 100, leaving a
            // 10 by 10 corner in view.
            case "move a clipped picture": return () => _clipped.Position = new Vector2(90, 90);
            case "fade a picture out completely": return () => _second.Alpha = 0f;
            case "move a picture off the canvas": return () => _second.Position = new Vector2(-9000, 0);
            case "colour a picture": return () => _icon.Color = new ColorF(1, 0, 0);
            case "show another item": return () => _icon.SetItem("P", "other");
            case "blend a picture": return () => _icon.Blend = BlendMode.Additive;
            case "fill a picture partly":
                return () =>
                {
                    // Both properties are set in one step, so that no frame shows the method
                    // without the amount.
                    _icon.FillMethod = FillMethod.Horizontal;
                    _icon.FillAmount = 0.5f;
                };
            case "colour the rounded box": return () => _box.Color = new ColorF(1, 1, 0);
            case "round the box more": return () => _box.CornerRadius = 30;
            case "colour a text": return () => _label.Color = new ColorF(1, 0, 0);
            case "change a text": return () => _label.Text = "Score 100";
            case "move a node of a later layer": return () => _top.Position = new Vector2(60, 10);
            case "fade the coin of the top layer": return () => _coin.Alpha = 0.3f;
            case "move a hidden picture":
                _icon.Visible = false;
                // The walk caused by hiding is over before the move; moving what is not shown must
                // not cause another.
                Draw();
                Draw();
                return () => _icon.Position = new Vector2(50, 60);
            case "move a panel holding a transparent picture":
                _second.Alpha = 0f;
                Draw();
                Draw();
                // A move cannot make the transparent picture visible, so the kept frame is still
                // good.
                return () => _inner.Position = new Vector2(40, 40);
            case "fade a panel holding a transparent picture":
                _second.Alpha = 0f;
                Draw();
                Draw();
                // Unlike the move above, this alters the alpha that the child's own is multiplied
                // with, and so needs a whole walk while a child is left out for being transparent.
                return () => _inner.Alpha = 0.5f;
            case "hide a picture": return () => _icon.Visible = false;
            case "show a hidden picture":
                _icon.Visible = false;
                Draw();
                return () => _icon.Visible = true;
            // The icon is the first child and the second picture the next, so index 1 swaps the
            // two.
            case "reorder pictures": return () => _inner.SetChildIndex(_icon, 1);
            case "add a picture": return () => _inner.AddChild(Picture("other", 0, 0));
            case "remove a picture": return () => _second.RemoveFromParent();
            case "layer a picture higher": return () => _icon.RenderLayer = RenderLayers.UITop;
            case "stop clipping": return () => _clip.ClipChildren = false;
            case "move a panel holding a later layer": return () => _layered.Position = new Vector2(30, 30);
            case "bring back a transparent picture":
                _second.Alpha = 0f;
                Draw();
                return () => _second.Alpha = 1f;
            case "bring back a picture by fading its panel in":
                // The picture's own alpha is 1, so what brings it back later is the panel's alpha
                // alone; nothing on the picture itself changes.
                _inner.Alpha = 0.001f;
                _second.Alpha = 1f;
                Draw();
                return () => _inner.Alpha = 1f;
            // A name in the table without a case fails here instead of passing as a change that
            // did nothing.
            default: throw new ArgumentException(change);
        }
    }

    private void Draw()
    {
        _renderer.BeginFrame(ColorF.White);
        Stage.Render(_renderer);
        _renderer.EndFrame();
    }

    /// <summary>
    /// Returns the node without a parent; the caller decides where it goes, and in which order.
    /// </summary>
    private static ImageNode Picture(string item, float x, float y)
    {
        var node = new ImageNode { Position = new Vector2(x, y) };
        node.SetItem("P", item);
        node.SetSize(30, 30);
        return node;
    }
}
