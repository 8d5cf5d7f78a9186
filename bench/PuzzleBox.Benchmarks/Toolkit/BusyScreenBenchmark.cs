/*
 * Builds a fixed scene once in Setup and then measures drawing it, one clock step and one render
 * per operation. Setup registers the painters, joins text and art through one set of atlases,
 * installs both through BenchStage and fills the stage root through the Image and Label helpers.
 * It then runs the measured method itself as a warm-up, so cached pictures and particles carry
 * over into the measured frames. Report reads the last frame's counts before it releases anything.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using PuzzleBox.Content.Effects;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Particles;
using PuzzleBox.Toolkit.Text;
using SkiaSharp;

namespace PuzzleBox.Benchmarks.Toolkit;

/// <summary>
/// A frame of a busy game screen with the real art library and text rasteriser sharing their atlas pages:
/// a background, a 10 x 10 board, 25 dice of six faces, score and coin labels, a flare star with its
/// trail and a half-transparent drag preview. The counts a batching GPU renderer would see (draw calls and
/// texture switches) are printed at the end; the frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "BenchmarkDotNet ends the instance in [GlobalCleanup], which disposes it.")]
public class BusyScreenBenchmark
{
    private SkiaTextRasterizer _text = null!;
    private ArtLibrary _art = null!;
    private BenchStage _bench = null!;

    [GlobalSetup]
    public void Setup()
    {
        var registry = new ArtRegistry();
        registry.Add("Bench", "ground", 720, 1280, (c, x) => Fill(c, x, SKColors.LightSkyBlue, 0));
        registry.Add("Bench", "cell", 60, 60, (c, x) => Fill(c, x, SKColors.Wheat, 8));
        // One pattern serves all the dice: the captured number sets the red channel, from 40 for
        // die1 to 240 for die6, which still fits a byte; a 7 would wrap.
        registry.AddPattern("Bench", "die{n:int}", 56, 56, (c, x) => Fill(c, x, new SKColor((byte)(40 * x.CaptureInt("n")), 120, 200), 10));
        _text = new SkiaTextRasterizer();
        // Taking the rasteriser's atlases is what lets labels and pictures share pages, so the
        // rasteriser has to exist first.
        _art = new ArtLibrary(registry, new EmptyResources(), atlases: _text.Atlases);
        // The constructor resets the toolkit and installs these services, so it runs before any
        // node is made.
        _bench = new BenchStage(_text, _art, new EffectLibrary(_art), pixelScale: 1f);
        var root = _bench.Stage.Root;
        Image(root, "ground", 0, 0, 720, 1280);
        // Row by row at a pitch of 60: i = 37 is column 7, row 3, at (480, 480). The 58-unit size
        // leaves a gap of 2.
        for (var i = 0; i < 100; i++)
            Image(root, "cell", 60 + (i % 10 * 60), 300 + (i / 10 * 60), 58, 58);
        // Five by five at a pitch of 120, so a die sits on every second cell. For i = 7 that is
        // die2 at (302, 422).
        for (var i = 0; i < 25; i++)
            Image(root, $"die{1 + (i % 6)}", 62 + (i % 5 * 120), 302 + (i / 5 * 120), 56, 56);
        Label(root, "Score", 60, 120);
        Label(root, "12345", 60, 170);
        Label(root, "Best 99999", 420, 120);
        Label(root, "Coins 250", 420, 170);
        var star = root.AddChild(new ParticleNode { Position = new Vector2(360, 1000) });
        star.SetEffect(new ParticleEffect(StarEffects.FlareStar(), new ParticleTextures(_art), seed: 3));
        star.Play();
        var drag = root.AddChild(new Container { Position = new Vector2(300, 950), Alpha = 0.6f });
        for (var i = 0; i < 4; i++)
            Image(drag, "cell", i % 2 * 60, i / 2 * 60, 58, 58);
        // Two seconds of frames at a 60th each, so first-time painting and the star's start-up
        // stay out of the measurement.
        for (var i = 0; i < 120; i++)
            BusyFrame();
    }

    [Benchmark]
    public int BusyFrame() => _bench.Frame();

    [GlobalCleanup]
    public void Report()
    {
        var c = _bench.Renderer.LastFrame;
        Console.WriteLine($"// busy screen: {c.Quads} quads, {c.DrawCalls} draw calls, {c.TextureSwitches} texture switches a frame; {_text.Atlases.For(_bench.Renderer).PageCount} atlas page(s)");
        // The art library goes before the rasteriser whose atlases it was given.
        _art.Dispose();
        _text.Dispose();
        UIToolkit.Reset();
    }

    private static void Image(Container parent, string item, float x, float y, float w, float h)
    {
        var image = parent.AddChild(new ImageNode { Position = new Vector2(x, y) });
        image.SetItem("Bench", item);
        image.SetSize(w, h);
    }

    private static void Label(Container parent, string text, float x, float y) =>
        parent.AddChild(new TextNode { Text = text, Style = new TextStyle(36f, ColorF.White, Bold: true, OutlineColor: ColorF.FromRgb(0x1E293B), OutlineSize: 2f), Position = new Vector2(x, y) });

    private static void Fill(SKCanvas canvas, ArtPaintContext context, SKColor color, float radius)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawRoundRect(new SKRect(0, 0, context.Width, context.Height), radius, radius, paint);
    }
}
