using System.Numerics;
using BenchmarkDotNet.Attributes;
using PuzzleBox.Toolkit;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Display;
using SkiaSharp;

namespace PuzzleBox.Benchmarks.Toolkit;

/// <summary>
/// A picture whose size is tweened from 60 to 150 design units over 60 frames (one operation is the whole
/// tween), with the real art library: the rasterisations it costs are printed at the end (the runs after
/// the first find every size step cached).
/// </summary>
[MemoryDiagnoser]
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "BenchmarkDotNet ends the instance in [GlobalCleanup], which disposes it.")]
public class ArtResizeBenchmark
{
    private ArtLibrary _art = null!;
    private BenchStage _bench = null!;
    private ImageNode _image = null!;
    private int _firstTween;

    [GlobalSetup]
    public void Setup()
    {
        var registry = new ArtRegistry();
        registry.Add("Bench", "badge", 60, 60, static (canvas, context) =>
        {
            using var paint = new SKPaint { Color = SKColors.Gold, IsAntialias = true };
            canvas.DrawCircle(context.Width / 2, context.Height / 2, context.Width / 2, paint);
        });
        _art = new ArtLibrary(registry, new EmptyResources());
        var graphics = new BenchGraphics();
        _bench = new BenchStage(graphics, _art, graphics, pixelScale: 1.5f);
        _image = _bench.Stage.Root.AddChild(new ImageNode { Position = new Vector2(200, 200) });
        _image.SetItem("Bench", "badge");
        SizeTween();
        _firstTween = _art.Rasterized;
    }

    [Benchmark]
    public int SizeTween()
    {
        for (var frame = 0; frame <= 60; frame++)
        {
            var size = 60f + (90f * frame / 60f);
            _image.SetSize(size, size);
            _bench.Frame();
        }

        // Rest a frame at the end size, then go back to the start for the next run.
        _bench.Draw();
        _image.SetSize(60, 60);
        return _bench.Draw();
    }

    [GlobalCleanup]
    public void Report()
    {
        Console.WriteLine($"// size tween: {_firstTween} rasterisations in the first 60-frame tween (start, size steps, rest), {_art.Rasterized - _firstTween} in all the runs after");
        _art.Dispose();
        UIToolkit.Reset();
    }
}
