/*
 * Compares the stage's kept drawing with a fresh walk of the same tree while real art is painted,
 * cached and freed. The checking renderer wraps a counting one, and its Again callback draws the
 * tree a second time through a twin of the stage's context; whatever differs is collected in
 * Differences. The theory applies one named change between drawn frames, and the other test lets
 * several tweens run together. The nodes built in the constructor are there for the changes to act
 * on.
 */
using System.Numerics;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Testing;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Tests.Art;
using PuzzleBox.Toolkit.Tests.Support;
using PuzzleBox.Toolkit.Tweening;
using SkiaSharp;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Stage;

/// <summary>
/// The kept drawing with the real art library (leases, atlas slots, eviction), loaders and movie clips: every frame
/// after each of these changes is what a walk of the whole tree from scratch draws, to the bit.
/// </summary>
public sealed class KeptDrawingArtTests : ToolkitTest
{
    private readonly ArtRegistry _registry = new();
    private readonly ArtLibrary _art;
    /// <summary>
    /// Kept in a field of its own because the pixel scale is changed on this inner renderer, not on
    /// the checking one around it.
    /// </summary>
    private readonly CountingRenderer _counting = new();
    private readonly StreamCheckRenderer _check;
    private readonly Container _panel;
    private readonly ImageNode _image;
    private readonly ImageNode _other;
    private readonly TextNode _text;
    private readonly LoaderNode _loader;
    private readonly MovieClip _clip;
    private readonly Container _scroller;
    private readonly ImageNode _scrolled;

    public KeptDrawingArtTests()
    {
        foreach (var (item, colour) in new[] { ("a", SKColors.Orange), ("b", SKColors.Teal), ("run_0", SKColors.Red), ("run_1", SKColors.Blue) })
        {
            // The two run pictures are the frames of the movie clip, which finds them by the
            // prefix "run" and a count of 2.
            _registry.Add("P", item, 40, 40, (canvas, context) =>
            {
                using var paint = new SKPaint { Color = colour };
                canvas.DrawRect(0, 0, context.Width, context.Height, paint);
            });
        }

        _art = new ArtLibrary(_registry, new MemoryResources());
        // Puts this test's art library in place before the nodes below ask for their items; text
        // and effects stay those of the base class.
        UIGraphics.Set(Text, _art, Effects);
        // The draw context is looked up when the callback runs, not here, since the stage may have
        // none before its first frame.
        _check = new StreamCheckRenderer(_counting) { Again = _ => Stage.DrawContext!.Twin().DrawTree(Stage.Root) };

        _panel = Stage.Root.AddChild(new Container { Position = new Vector2(40, 60) });
        _panel.SetSize(400, 300);
        _image = Picture(_panel, "a", 10, 10);
        _other = Picture(_panel, "b", 60, 10);
        _text = _panel.AddChild(new TextNode { Text = "Score 12", Position = new Vector2(10, 80) });
        _loader = _panel.AddChild(new LoaderNode { Url = "ui://P/a", Position = new Vector2(10, 140) });
        _loader.SetSize(60, 30);
        // Not playing, so the clip changes its frame only when the "movie frame" case sets it.
        _clip = _panel.AddChild(new MovieClip { Position = new Vector2(120, 140), Playing = false });
        _clip.SetFrames("P", "run", 2);
        _clip.SetSize(30, 30);
        _scroller = _panel.AddChild(new Container { Position = new Vector2(200, 10), ClipChildren = true });
        _scroller.SetSize(100, 100);
        _scrolled = Picture(_scroller, "b", 20, 20);
        // Runs from 90 to 130 in a container 100 high, so the clip edge cuts through it.
        Picture(_scroller, "a", 20, 90);
    }

    /// <summary>
    /// The library belongs to this test, not to the base class, so it is released here.
    /// </summary>
    protected override void Cleanup() => _art.Dispose();

    /// <summary>
    /// Worked out at each read, when the static dictionary below has been filled; an initialiser in
    /// this place would run before that and find null. The test cases carry only the names, and the
    /// test looks the action up by its key.
    /// </summary>
    public static TheoryData<string> Changes => [.. ChangeList.Keys];

    /// <summary>
    /// Each action gets the test instance, as a static table has no nodes of its own. An action
    /// runs once two frames have been drawn; "show again" draws one more itself, so that the hidden
    /// state really reaches a frame before it is undone.
    /// </summary>
    private static readonly Dictionary<string, Action<KeptDrawingArtTests>> ChangeList = new()
    {
        ["move"] = t => t._image.X += 7.5f,
        ["rotate"] = t => t._image.Rotation += 30f,
        ["scale with a pivot"] = t => { t._image.Pivot = new Vector2(0.5f, 0.5f); t._image.Scale = new Vector2(1.5f, 0.5f); },
        ["resize"] = t => t._image.SetSize(33, 21),
        ["move the parent"] = t => t._panel.Y -= 12f,
        ["alpha on the parent"] = t => t._panel.Alpha = 0.5f,
        ["grey on the parent"] = t => t._panel.Grayed = true,
        ["hide"] = t => t._image.Visible = false,
        ["show again"] = t => { t._image.Visible = false; t.Frames(1); t._image.Visible = true; },
        ["reorder"] = t => t._panel.SetChildIndex(t._other, 0),
        ["sorting order"] = t => t._image.SortingOrder = 3,
        ["add"] = t => Picture(t._panel, "b", 300, 200),
        ["remove"] = t => t._panel.RemoveChild(t._other),
        ["move to another parent"] = t => t._scroller.AddChild(t._other),
        ["item"] = t => t._image.SetItem("P", "b"),
        ["colour"] = t => t._image.Color = new ColorF(1f, 0.2f, 0.2f, 0.8f),
        ["blend"] = t => t._image.Blend = BlendMode.Additive,
        ["material"] = t => t._image.Material = new Material("flash"),
        ["horizontal fill"] = t => { t._image.FillMethod = FillMethod.Horizontal; t._image.FillOrigin = FillOrigin.Right; t._image.FillAmount = 0.4f; },
        ["radial fill"] = t => { t._image.FillMethod = FillMethod.Radial; t._image.FillAmount = 0.3f; },
        ["text"] = t => t._text.Text = "Score 13",
        ["text colour"] = t => t._text.Color = new ColorF(0.9f, 0.1f, 0.1f),
        ["text size"] = t => t._text.FontSize = 40f,
        ["loader item"] = t => t._loader.Url = "ui://P/b",
        ["loader fit"] = t => t._loader.Fit = LoaderFit.Stretch,
        ["movie frame"] = t => t._clip.Frame = 1,
        ["scroll"] = t => t._scroller.ContentOffset = new Vector2(0, 15),
        ["clip container moves off the canvas"] = t => t._scroller.X = 5000f,
        ["layer 9"] = t => t._image.RenderLayer = RenderLayers.UITop,
        ["layer 8 under a clip"] = t => t._scrolled.RenderLayer = RenderLayers.CoinTop,
        ["art freed"] = t => t._art.Clear(),
        ["pixel scale"] = t => t._counting.PixelScale = 2f,
        ["visible area"] = t => t.Stage.DrawContext!.VisibleArea = new RectangleF(0, 0, 100, 100),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_frame_after_a_change_is_what_a_walk_from_scratch_draws(string change)
    {
        // The first frame has nothing kept to draw from; the second does, so the change meets a
        // stage that is already reusing its work.
        Frames(2);

        ChangeList[change](this);
        // The first of these shows the change, and the other two must still be right with the
        // changed picture as the kept one.
        Frames(3);

        // Joined into the message, so that a failure lists all the differences.
        Assert.True(_check.Differences.Count == 0, string.Join(Environment.NewLine, _check.Differences));
        // Two empty streams would agree as well, so something must have been drawn.
        Assert.True(_check.LastQuads > 0, "nothing was drawn");
    }

    [Fact]
    public void Frames_of_pictures_moving_turning_fading_and_resizing_are_what_a_walk_from_scratch_draws()
    {
        _image.TweenRotate(360f, 0.5f).SetRepeat(-1);
        _other.TweenMoveX(200f, 0.4f).SetRepeat(-1, yoyo: true);
        _panel.TweenFade(0.2f, 0.3f);
        _scrolled.TweenResize(new Vector2(60, 50), 0.25f);

        // 40 frames are about 0.67 s: the resize ends near frame 15 and the fade near frame 18,
        // while the rotation starts over and the movement turns back. Frames with tweens ending
        // are covered as well as frames with all of them running.
        for (var i = 0; i < 40; i++)
        {
            UIClock.Advance(1f / 60f);
            Frames(1);
        }

        Assert.True(_check.Differences.Count == 0, string.Join(Environment.NewLine, _check.Differences));
    }

    /// <summary>
    /// Does not advance the clock, so the frames of one call differ only by what the stage itself
    /// does between them.
    /// </summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _check.BeginFrame(ColorF.White);
            Stage.Render(_check);
            _check.EndFrame();
        }
    }

    /// <summary>
    /// The size equals the 40 by 40 at which the items are registered.
    /// </summary>
    private static ImageNode Picture(Container parent, string item, float x, float y)
    {
        var image = parent.AddChild(new ImageNode { Position = new Vector2(x, y) });
        image.SetItem("P", item);
        image.SetSize(40, 40);
        return image;
    }
}
