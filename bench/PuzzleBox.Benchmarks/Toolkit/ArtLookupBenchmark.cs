using BenchmarkDotNet.Attributes;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Rendering;
using SkiaSharp;

namespace PuzzleBox.Benchmarks.Toolkit;

/// <summary>
/// A picture asked for again, as every frame asks for every picture it draws: a hit in the texture cache
/// must allocate nothing, for a named item at a size, the same at its natural size (how particle sprites
/// ask), and an item matched by a pattern.
/// </summary>
[MemoryDiagnoser]
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "BenchmarkDotNet ends the instance in [GlobalCleanup], which disposes it.")]
public class ArtLookupBenchmark
{
    private readonly NullRenderer _renderer = new(pixelScale: 1.5f);
    private readonly ArtRegistry _registry = new();
    private ArtLibrary _art = null!;

    [GlobalSetup]
    public void Setup()
    {
        _registry.Add("Bench", "coin", 80, 80, (canvas, ctx) => canvas.DrawCircle(ctx.Width / 2, ctx.Height / 2, ctx.Width * 0.4f, Gold));
        _registry.AddPattern("Bench", "{set}sanzi{value:int}", 100, 100, (canvas, ctx) => canvas.DrawRect(4, 4, ctx.Width - 8, ctx.Height - 8, Gold));
        _art = new ArtLibrary(_registry, new EmptyResources());
        Sized();
        Natural();
        Pattern();
    }

    [Benchmark(Baseline = true)]
    public bool Sized() => _art.TryGet(_renderer, "Bench", "coin", 120, 120, false, out _);

    [Benchmark]
    public bool Natural() => _art.TryGet(_renderer, "Bench", "coin", 0, 0, false, out _);

    [Benchmark]
    public bool Pattern() => _art.TryGet(_renderer, "Bench", "redsanzi5", 100, 100, false, out _);

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// art: {_art.Rasterized} rasterised, {_renderer.TexturesCreated} textures made");
        _art.Dispose();
    }

    private static SKPaint Gold { get; } = new() { Color = new SKColor(0xFF, 0xC1, 0x07), IsAntialias = true };
}
