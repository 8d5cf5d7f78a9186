/*
 * Checks NullRenderer, which draws nothing but keeps counts of quads, clips, textures and errors.
 * The first two tests run a frame by hand and read the counters after EndFrame, once with balanced
 * calls and once with calls that do not match up. The third sends the same small frame through the
 * Frame helper many times and compares the thread's allocated bytes.
 */
using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Rendering;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Rendering;

public class NullRendererTests
{
    [Fact]
    public void Counts_quads_textures_and_clips()
    {
        var renderer = new NullRenderer(pixelScale: 1.5f);
        // The pixel data is 4 bytes per pixel, so 4 x 2 x 4 = 32.
        var texture = renderer.CreateTexture(4, 2, new byte[32]);

        renderer.BeginFrame(ColorF.White);
        renderer.PushClip(new RectangleF(0, 0, 10, 10));
        renderer.PushClip(new RectangleF(0, 0, 5, 5));
        renderer.Draw(new Quad { Texture = texture, Width = 1, Height = 1, Tint = ColorF.White });
        renderer.Draw(new Quad { Width = 1, Height = 1, Tint = ColorF.White, Blend = BlendMode.Additive });
        renderer.PopClip();
        renderer.PopClip();
        renderer.EndFrame();
        renderer.DestroyTexture(texture);

        Assert.Equal(1.5f, renderer.PixelScale);
        Assert.Equal(2, renderer.QuadsLastFrame);
        Assert.Equal(1, renderer.AdditiveQuads);
        Assert.Equal(2, renderer.ClipPushes);
        Assert.Equal(2, renderer.MaxClipDepth);
        Assert.Equal((1, 1, 0), (renderer.TexturesCreated, renderer.TexturesDestroyed, renderer.LiveTextures));
        Assert.Equal(0, renderer.Errors);
    }

    [Fact]
    public void Counts_what_does_not_fit()
    {
        var renderer = new NullRenderer();

        renderer.BeginFrame(ColorF.White);
        // Three mismatches add up to the expected 3: a pop with no clip pushed, a quad whose
        // texture id was not created here, and a clip still open at EndFrame.
        renderer.PopClip();
        renderer.Draw(new Quad { Texture = new TextureId(99), Width = 1, Height = 1, Tint = ColorF.White });
        renderer.PushClip(new RectangleF(0, 0, 1, 1));
        renderer.EndFrame();

        Assert.Equal(3, renderer.Errors);
    }

    [Fact]
    public void Drawing_allocates_nothing()
    {
        var renderer = new NullRenderer();
        var quad = new Quad { Transform = Matrix3x2.Identity, Width = 1, Height = 1, Tint = ColorF.White };
        // One frame runs before measuring, so that first-use costs stay out of the 100 measured
        // frames.
        Frame(renderer, quad);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            Frame(renderer, quad);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static void Frame(NullRenderer renderer, in Quad quad)
    {
        renderer.BeginFrame(ColorF.White);
        renderer.PushClip(new RectangleF(0, 0, 1, 1));
        for (var i = 0; i < 50; i++)
            renderer.Draw(quad);
        renderer.PopClip();
        renderer.EndFrame();
    }
}
