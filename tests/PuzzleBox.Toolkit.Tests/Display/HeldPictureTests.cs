using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Rendering;
using PuzzleBox.Toolkit.Tests.Art;
using PuzzleBox.Toolkit.Tests.Support;
using SkiaSharp;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Display;

/// <summary>
/// A drawn picture keeps what the art cache handed it and draws from it in later frames without asking again;
/// whatever the cache or the node changes must still show the picture the node asks for, never a region that was
/// freed or given to another picture.
/// </summary>
public sealed class HeldPictureTests : ToolkitTest
{
    // Room for one or two 20 x 20 pictures at scale 1: one more sends the least recently used away.
    private const long OnePicture = 20 * 20 * 4;
    private const long TwoPictures = 2 * OnePicture;

    private readonly ArtRegistry _registry = new();
    private readonly Rescalable _renderer = new();
    private ArtLibrary _library;
    private readonly ImageNode _node;

    public HeldPictureTests()
    {
        // Red where the box's first 20 units are (orange when painted at another pixel scale), blue beyond them.
        _registry.Add("P", "red", 20, 20, static (canvas, ctx) =>
        {
            Fill(canvas, 0, 20, ctx.Height, ctx.PixelScale == 1f ? SKColors.Red : SKColors.Orange);
            Fill(canvas, 20, ctx.Width, ctx.Height, SKColors.Blue);
        });
        _registry.Add("P", "green", 20, 20, static (canvas, ctx) => Fill(canvas, 0, ctx.Width, ctx.Height, SKColors.Lime));
        _registry.Add("Q", "red", 20, 20, static (canvas, ctx) => Fill(canvas, 0, ctx.Width, ctx.Height, SKColors.Yellow));
        _library = Library(OnePicture);
        _node = Stage.Root.AddChild(new ImageNode { Position = new Vector2(10, 10) });
        _node.SetItem("P", "red");
        _node.SetSize(20, 20);
    }

    protected override void Cleanup()
    {
        _library.Dispose();
        _renderer.Dispose();
    }

    // What changes, the colour then expected and where (the canvas x of a 2-unit column in the node's rows).
    public static TheoryData<string, uint, float> Changes => new()
    {
        { "the cache sends it away and gives its region to another picture", 0xFFFF0000, 20 },
        { "the cache is cleared and its region goes to another picture", 0xFFFF0000, 20 },
        { "the renderer's pixel scale changes", 0xFFFFA500, 20 },
        { "it is drawn into another renderer", 0xFFFF0000, 20 },
        { "another art source is set", 0xFFFF00FF, 20 },
        { "the node shows another item", 0xFF00FF00, 20 },
        { "the node shows the item of another package", 0xFFFFFF00, 20 },
        // Red for the box's first 20 units (canvas 10 to 30) only when painted for its size, not stretched from a smaller step.
        { "the node's box grows from frame to frame", 0xFF0000FF, 40 },
        { "the node's box stops changing", 0xFFFF0000, 27 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_after_a_drawn_frame_draws_the_picture_now_asked_for(string change, uint expected, float x)
    {
        Assert.Equal(SKColors.Red, ColourAt(Draw(_renderer), 20));
        var renderer = _renderer;
        using var other = new Rescalable();
        using var magenta = new ArtLibrary(Magenta(), new MemoryResources());

        switch (change)
        {
            case "the cache sends it away and gives its region to another picture":
                _library.Get(_renderer, "P", "green", 20, 20);
                _library.Get(_renderer, "Q", "red", 20, 20);
                break;
            case "the cache is cleared and its region goes to another picture":
                _library.Clear();
                _library.Get(_renderer, "Q", "red", 20, 20);
                break;
            case "the renderer's pixel scale changes":
                _renderer.PixelScale = 2f;
                break;
            case "it is drawn into another renderer":
                renderer = other;
                break;
            case "another art source is set":
                UIGraphics.Set(Text, magenta, Effects);
                break;
            case "the node shows another item":
                _node.SetItem("P", "green");
                break;
            case "the node shows the item of another package":
                _node.SetItem("Q", "red");
                break;
            case "the node's box grows from frame to frame":
                _node.SetSize(40, 20);
                Draw(_renderer).Dispose();
                _node.SetSize(80, 20);
                break;
            case "the node's box stops changing":
                _node.SetSize(40, 20);
                Draw(_renderer).Dispose();
                break;
        }

        Assert.Equal(new SKColor(expected), ColourAt(Draw(renderer), x));
    }

    [Fact]
    public void A_picture_drawn_from_what_it_holds_still_counts_as_recently_used()
    {
        _library.Dispose();
        _library = Library(TwoPictures);
        Draw(_renderer).Dispose();
        _library.Get(_renderer, "P", "green", 20, 20);
        Draw(_renderer).Dispose();

        // Red was drawn after green was asked for, so the third picture sends green away, not red.
        _library.Get(_renderer, "Q", "red", 20, 20);
        var painted = _library.Rasterized;
        Assert.Equal(SKColors.Red, ColourAt(Draw(_renderer), 20));
        Assert.Equal(painted, _library.Rasterized);
        _library.Get(_renderer, "P", "green", 20, 20);
        Assert.Equal(painted + 1, _library.Rasterized);
    }

    private ArtLibrary Library(long byteBudget)
    {
        var library = new ArtLibrary(_registry, new MemoryResources(), byteBudget);
        UIGraphics.Set(Text, library, Effects);
        return library;
    }

    private FramePixels Draw(Rescalable renderer)
    {
        renderer.BeginFrame(ColorF.White);
        Stage.Render(renderer);
        renderer.EndFrame();
        return new FramePixels(renderer.Inner);
    }

    // The one colour of the 2 x 2 units at canvas x in the node's middle rows.
    private static SKColor ColourAt(FramePixels pixels, float x)
    {
        using (pixels)
            return pixels.In(x, 19, 2, 2).Distinct().Single();
    }

    private static ArtRegistry Magenta()
    {
        var registry = new ArtRegistry();
        registry.Add("P", "red", 20, 20, static (canvas, ctx) => Fill(canvas, 0, ctx.Width, ctx.Height, SKColors.Magenta));
        return registry;
    }

    private static void Fill(SKCanvas canvas, float from, float to, float height, SKColor colour)
    {
        using var paint = new SKPaint { Color = colour };
        canvas.DrawRect(from, 0, to - from, height, paint);
    }

    /// <summary>A raster renderer whose pixel scale can change between frames, as a window's does when it is resized.</summary>
    private sealed class Rescalable : IRenderer, IDisposable
    {
        public SkiaRenderer Inner { get; } = new(canvasWidth: 60, canvasHeight: 40);

        public float PixelScale { get; set; } = 1f;

        public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgbaPremultiplied) => Inner.CreateTexture(width, height, rgbaPremultiplied);

        public void UpdateTexture(TextureId texture, int width, int height, ReadOnlySpan<byte> rgbaPremultiplied) =>
            Inner.UpdateTexture(texture, width, height, rgbaPremultiplied);

        public void UpdateTextureRegion(TextureId texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgbaPremultiplied) =>
            Inner.UpdateTextureRegion(texture, x, y, width, height, rgbaPremultiplied);

        public void DestroyTexture(TextureId texture) => Inner.DestroyTexture(texture);

        public void BeginFrame(ColorF clear) => Inner.BeginFrame(clear);

        public void Draw(in Quad quad) => Inner.Draw(quad);

        public void PushClip(RectangleF canvasRect) => Inner.PushClip(canvasRect);

        public void PopClip() => Inner.PopClip();

        public void EndFrame() => Inner.EndFrame();

        public void Dispose() => Inner.Dispose();
    }
}
