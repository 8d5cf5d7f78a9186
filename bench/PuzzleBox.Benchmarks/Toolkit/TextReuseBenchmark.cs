using System.Numerics;
using BenchmarkDotNet.Attributes;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Text;

namespace PuzzleBox.Benchmarks.Toolkit;

/// <summary>
/// A frame of a stage showing a score label with the real Skia text rasteriser. While the text stays the
/// same the frame reuses its texture (no raster, nothing allocated); against it, a frame whose text
/// changes, which pays for shaping and rasterising every time, a counter whose number changes every frame,
/// and a frame whose text changes colour.
/// </summary>
[MemoryDiagnoser]
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "BenchmarkDotNet ends the instance in [GlobalCleanup], which disposes it.")]
public class TextReuseBenchmark
{
    private SkiaTextRasterizer _text = null!;
    private BenchStage _bench = null!;
    private TextNode _label = null!;
    private TextNode _plain = null!;
    private TextNode _counter = null!;
    private int _frames;
    private int _rastersBefore;
    private int _colourFrames;
    private int _colourRasters;

    [GlobalSetup]
    public void Setup()
    {
        var graphics = new BenchGraphics();
        _text = new SkiaTextRasterizer();
        _bench = new BenchStage(_text, graphics, graphics, pixelScale: 1.5f);
        _label = _bench.Stage.Root.AddChild(new TextNode
        {
            Text = "Score 1234",
            Style = new TextStyle(40f, ColorF.White, Bold: true, OutlineColor: ColorF.FromRgb(0x1E293B), OutlineSize: 2f),
            Position = new Vector2(40, 40),
        });
        _plain = _bench.Stage.Root.AddChild(new TextNode { Text = "Level 7", Style = new TextStyle(40f, ColorF.White, Bold: true), Position = new Vector2(40, 120) });
        _counter = _bench.Stage.Root.AddChild(new TextNode { Text = "1,234", Style = _label.Style, Position = new Vector2(40, 200) });
        for (var i = 0; i < 10; i++)
            SameText();
        _counter.Text = "1,235";
        SameText();
        _rastersBefore = _text.Rasterized;
        _frames = 0;
    }

    [Benchmark(Baseline = true)]
    public int SameText() => DrawFrame();

    [Benchmark]
    public int ChangedText()
    {
        _label.Text = (_frames & 1) == 0 ? "Score 1235" : "Score 1234";
        return DrawFrame();
    }

    /// <summary>A counter whose number changes every frame draws its digits from the style's strip.</summary>
    [Benchmark]
    public int ChangedNumber()
    {
        _counter.Text = (_frames & 1) == 0 ? "1,235" : "1,234";
        return DrawFrame();
    }

    /// <summary>A label of one colour flips colour every frame: after the first change only the tint changes.</summary>
    [Benchmark]
    public int ChangedColour()
    {
        var before = _text.Rasterized;
        _plain.Color = (_frames & 1) == 0 ? ColorF.FromRgb(0xFFD54A) : ColorF.White;
        var quads = DrawFrame();
        if (_colourFrames++ > 0)
            _colourRasters += _text.Rasterized - before;
        return quads;
    }

    [GlobalCleanup]
    public void Report()
    {
        var rasters = _text.Rasterized - _rastersBefore;
        Console.WriteLine($"// text: {rasters} rasters in {_frames} frames ({(double)rasters / Math.Max(1, _frames):0.###} a frame); colour changes after the first: {_colourRasters} rasters in {Math.Max(0, _colourFrames - 1)} frames");
        _text.Dispose();
        UIToolkit.Reset();
    }

    private int DrawFrame()
    {
        _frames++;
        return _bench.Frame();
    }
}
