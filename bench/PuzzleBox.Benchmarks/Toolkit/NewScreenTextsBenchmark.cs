using System.Numerics;
using BenchmarkDotNet.Attributes;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Rendering;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Text;

namespace PuzzleBox.Benchmarks.Toolkit;

/// <summary>
/// The main thread's part of the frame that first shows a new screen's texts: fifteen labels as on the home menu
/// (captions, outlined titles and numbers), at the scale of a 450 x 800 window, set (and so measured) before the
/// frame as a window sets them when it opens. Rasterised in the frame, as before, against handed to the paint
/// threads (the frame is held) and then put into the atlas once drawn, at the start of the next draw.
/// </summary>
[MemoryDiagnoser]
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "BenchmarkDotNet ends the instance in [GlobalCleanup], which disposes it.")]
public class NewScreenTextsBenchmark
{
    private static readonly TextStyle Caption = new(24f, ColorF.White, Bold: true, Align: TextAlign.Center, OutlineColor: ColorF.FromRgb(0x2A2150), OutlineSize: 2f);
    private static readonly TextStyle Title = new(40f, ColorF.FromRgb(0xFFE14D), Bold: true, Align: TextAlign.Center, OutlineColor: ColorF.FromRgb(0x2A1460), OutlineSize: 3f, ShadowColor: new ColorF(0, 0, 0, 0.4f), ShadowOffset: new Vector2(0, 3));
    private static readonly TextStyle Number = new(30f, ColorF.FromRgb(0xFFE14D), Bold: true, OutlineColor: ColorF.FromRgb(0x2A2150), OutlineSize: 3f);

    private static readonly (string Text, TextStyle Style)[] Labels =
    [
        ("Dice Merge", Title), ("Block Puzzle", Title), ("Tasks", Caption), ("Achievements", Caption), ("Daily Login", Caption),
        ("Challenge", Caption), ("Exit", Caption), ("Level 7", Caption), ("Best 12,480", Number), ("Best 3,260", Number),
        ("1,250", Number), ("Bubbles", Caption), ("Lights", Caption), ("Spinners", Caption), ("Free coins", Caption),
    ];

    private readonly NullRenderer _renderer = new(pixelScale: 450f / 720f);
    private readonly QueuedPaintWorker _worker = new();
    private SkiaTextRasterizer _here = null!;
    private SkiaTextRasterizer _painted = null!;
    private UIStage _stage = null!;

    [GlobalSetup]
    public void Setup()
    {
        UIToolkit.Reset();
        _here = new SkiaTextRasterizer();
        _painted = new SkiaTextRasterizer(_here.Fonts) { Painters = _worker };
        _stage = new UIStage();
    }

    [IterationSetup(Target = nameof(RasterisedInTheFrame))]
    public void StartHere() => Screen(_here);

    [IterationSetup(Target = nameof(HandedToThePainters))]
    public void StartPainted() => Screen(_painted);

    [IterationCleanup(Target = nameof(HandedToThePainters))]
    public void FinishPainting()
    {
        _worker.RunAll();
        Draw();
    }

    [IterationSetup(Target = nameof(UploadedOnceDrawn))]
    public void DrawInBackground()
    {
        Screen(_painted);
        Draw();
        _worker.RunAll();
    }

    [Benchmark(Baseline = true)]
    public int RasterisedInTheFrame() => Draw();

    [Benchmark]
    public int HandedToThePainters() => Draw();

    [Benchmark]
    public int UploadedOnceDrawn() => Draw();

    [GlobalCleanup]
    public void Cleanup()
    {
        _stage.Root.RemoveChildren(dispose: true);
        _painted.Dispose();
        _here.Dispose();
        UIToolkit.Reset();
    }

    /// <summary>A new screen: the last one's labels gone, fifteen new ones set.</summary>
    private void Screen(SkiaTextRasterizer text)
    {
        _stage.Root.RemoveChildren(dispose: true);
        var graphics = new BenchGraphics();
        UIGraphics.Set(text, graphics, graphics);
        for (var i = 0; i < Labels.Length; i++)
        {
            var (label, style) = Labels[i];
            _stage.Root.AddChild(new TextNode { Style = style, Text = label, Position = new Vector2(40 + (i % 3 * 220), 60 + (i / 3 * 200)) });
        }
    }

    private int Draw()
    {
        _renderer.BeginFrame(ColorF.White);
        _stage.Render(_renderer);
        _renderer.EndFrame();
        return _renderer.QuadsLastFrame;
    }
}
