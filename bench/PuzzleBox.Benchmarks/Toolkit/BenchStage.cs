using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Particles;
using PuzzleBox.Toolkit.Rendering;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Text;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Benchmarks.Toolkit;

/// <summary>
/// A fresh toolkit with the given graphics services and one stage drawn into a null renderer at the given
/// pixel scale: the frame the toolkit benchmarks measure.
/// </summary>
internal sealed class BenchStage
{
    public const float FrameSeconds = 1f / 60f;

    public BenchStage(ITextRasterizer text, IArtSource art, IEffectLibrary effects, float pixelScale)
    {
        UIToolkit.Reset();
        UIGraphics.Set(text, art, effects);
        Renderer = new NullRenderer(pixelScale);
        Stage = new UIStage();
    }

    public NullRenderer Renderer { get; }

    public UIStage Stage { get; }

    /// <summary>One frame: the clock moves a 60th of a second, then the stage is drawn; the quads it drew.</summary>
    public int Frame()
    {
        UIClock.Advance(FrameSeconds);
        return Draw();
    }

    /// <summary>The stage drawn again with the clock standing; the quads it drew.</summary>
    public int Draw()
    {
        Renderer.BeginFrame(ColorF.White);
        Stage.Render(Renderer);
        Renderer.EndFrame();
        return Renderer.QuadsLastFrame;
    }
}
