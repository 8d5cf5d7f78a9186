using System.Numerics;
using BenchmarkDotNet.Attributes;
using PuzzleBox.Content;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Particles;
using PuzzleBox.Toolkit.Rendering;
using PuzzleBox.Toolkit.Stage;

namespace PuzzleBox.Benchmarks.Toolkit;

/// <summary>
/// The main thread's part of the frame that first shows the splash's pictures (its background, its title and a
/// star, painted by the game's own painters) at the scale of a 450 x 800 window: painted in the frame, as
/// before, against asked of the background painters (the frame is held) and then uploaded once painted.
/// Each operation starts from an empty cache.
/// </summary>
[MemoryDiagnoser]
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "BenchmarkDotNet ends the instance in [GlobalCleanup], which disposes it.")]
public class SplashArtBenchmark
{
    private readonly NullRenderer _renderer = new(pixelScale: 450f / 720f);
    private readonly QueuedPaintWorker _worker = new();
    private ArtLibrary _here = null!;
    private ArtLibrary _background = null!;
    private UIStage _stage = null!;

    [GlobalSetup]
    public void Setup()
    {
        UIToolkit.Reset();
        var registry = new ArtRegistry();
        ContentCatalog.Register(registry, new EffectLibrary(new BenchGraphics()));
        _here = new ArtLibrary(registry, new EmptyResources());
        _background = new ArtLibrary(registry, new EmptyResources(), worker: _worker);
        _stage = new UIStage();
        Image("SplashWnd", "splash_bg", 0, 0, 720, 1280);
        Image("SplashWnd", "PuzzleBox", 40, 260, 640, 420);
        Image("UtilsPkg", "flystar", 560, 250, 96, 96);
    }

    [IterationSetup(Target = nameof(PaintedInTheFrame))]
    public void StartHere() => Use(_here);

    [IterationSetup(Target = nameof(AskedOfThePainters))]
    public void StartInBackground() => Use(_background);

    [IterationCleanup(Target = nameof(AskedOfThePainters))]
    public void FinishPainting()
    {
        _worker.RunAll();
        Draw();
    }

    [IterationSetup(Target = nameof(UploadedOncePainted))]
    public void PaintInBackground()
    {
        Use(_background);
        Draw();
        _worker.RunAll();
    }

    [Benchmark(Baseline = true)]
    public int PaintedInTheFrame() => Draw();

    [Benchmark]
    public int AskedOfThePainters() => Draw();

    [Benchmark]
    public int UploadedOncePainted() => Draw();

    [GlobalCleanup]
    public void Cleanup()
    {
        _here.Dispose();
        _background.Dispose();
        UIToolkit.Reset();
    }

    private void Use(ArtLibrary art)
    {
        art.Clear();
        var graphics = new BenchGraphics();
        UIGraphics.Set(graphics, art, graphics);
    }

    private int Draw()
    {
        _renderer.BeginFrame(ColorF.White);
        _stage.Render(_renderer);
        _renderer.EndFrame();
        return _renderer.QuadsLastFrame;
    }

    private void Image(string package, string item, float x, float y, float width, float height)
    {
        var image = _stage.Root.AddChild(new ImageNode { Position = new Vector2(x, y) });
        image.SetItem(package, item);
        image.SetSize(width, height);
    }
}
