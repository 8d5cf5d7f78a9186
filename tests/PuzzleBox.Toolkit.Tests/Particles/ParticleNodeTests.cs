/*
 * Checks that a trail moved by the clock before any rendering starts at the place of its node
 * within the stage.
 */
using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Particles;
using PuzzleBox.Toolkit.Tests.Support;
using PuzzleBox.Toolkit.Tweening;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Particles;

public sealed class ParticleNodeTests : ToolkitTest
{
    [Fact]
    public void A_trail_advanced_before_its_first_draw_starts_at_its_emitter()
    {
        var parent = Stage.Root.AddChild(new Container { Position = new Vector2(50, 20) });
        var node = parent.AddChild(new ParticleNode { Position = new Vector2(150, 80) });
        node.SetEffect(new ParticleEffect(new EffectTemplate { Trail = new TrailTemplate { Time = 1f, MinDistance = 2f } }, new ParticleTextures()));

        // The parent at (50, 20) puts the node at (200, 100). Ten moves take it from x 210 to 300,
        // so a quad outside the ranges below betrays a point laid down elsewhere, such as at the
        // origin.
        for (var i = 0; i < 10; i++)
        {
            node.Position += new Vector2(10, 0);
            UIClock.Advance(1f / 60f);
        }

        var renderer = new RecordingRenderer();
        renderer.BeginFrame(ColorF.White);
        Stage.Render(renderer);

        Assert.True(((ParticleEffect)node.Effect!).TrailPoints >= 8);
        Assert.All(renderer.Quads, q =>
        {
            Assert.InRange(q.Transform.Translation.X, 205f, 310f);
            Assert.InRange(q.Transform.Translation.Y, 90f, 110f);
        });
    }
}
