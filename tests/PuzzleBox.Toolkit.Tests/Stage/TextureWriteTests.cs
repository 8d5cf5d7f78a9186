/*
 * Checks the order of texture writes and draws in a frame, with the real text rasteriser and art
 * library painting through one manual worker and a renderer that only counts. Nothing is painted
 * until the test calls RunAll, so it decides between which two frames the pictures and texts
 * become ready.
 */
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Tests.Art;
using PuzzleBox.Toolkit.Tests.Support;
using PuzzleBox.Toolkit.Text;
using SkiaSharp;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Stage;

public sealed class TextureWriteTests : IDisposable
{
    private readonly ManualPaintWorker _worker = new();
    private readonly SkiaTextRasterizer _text;
    private readonly ArtLibrary _art;

    public TextureWriteTests()
    {
        UIToolkit.Reset();
        _text = new SkiaTextRasterizer { Painters = _worker };
        var registry = new ArtRegistry();
        registry.Add("Pkg", "panel", 60, 40, (canvas, _) => canvas.Clear(SKColors.Orange));
        // The library shares the rasteriser's atlases and the worker, so one RunAll finishes both
        // the panel and the title.
        _art = new ArtLibrary(registry, new MemoryResources(), atlases: _text.Atlases, worker: _worker);
        UIGraphics.Set(_text, _art, new FakeEffects());
    }

    public void Dispose()
    {
        // The library goes first because it uses atlases that belong to the rasteriser.
        _art.Dispose();
        _text.Dispose();
        UIToolkit.Reset();
    }

    /// <summary>
    /// Pictures and texts drawn in the background, and a shown text that changes, reach the GPU before the frame draws
    /// anything: a software GL would otherwise wait for the frame's queued draws at each write.
    /// </summary>
    [Fact]
    public void A_frame_writes_its_textures_before_it_draws_anything()
    {
        var stage = new UIStage();
        var panel = stage.Root.AddChild(new ImageNode());
        panel.SetItem("Pkg", "panel");
        panel.SetSize(60, 40);
        var title = stage.Root.AddChild(new TextNode { Text = "Daily challenge", FontSize = 30f });
        var renderer = new RecordingRenderer(pixelScale: 2f);

        void Frame()
        {
            renderer.BeginFrame(ColorF.White);
            stage.Render(renderer);
        }

        Frame();
        // Both nodes are still waiting for the worker, so the frame has no quads.
        Assert.Equal((true, 0), (stage.ContentPending, renderer.Quads.Count));
        _worker.RunAll();
        Frame();
        Assert.Equal((false, 2), (stage.ContentPending, renderer.Quads.Count));
        // Kept to prove that the changed title does cause a write; without one, the check for
        // writes amid a frame would show nothing about it.
        var writes = renderer.Writes;

        title.Text = "Daily challenge 2";
        Frame();

        Assert.Equal(2, renderer.Quads.Count);
        Assert.True(renderer.Writes > writes);
        // BeginFrame does not reset this count, so it covers all three frames.
        Assert.Equal(0, renderer.WritesAmidFrame);
    }
}
