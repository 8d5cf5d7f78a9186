using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Particles;

namespace PuzzleBox.Toolkit.Display;

/// <summary>A particle effect held by a node: advanced by the toolkit clock while the node is on the stage.</summary>
internal struct EffectSlot
{
    public IParticleEffect? Effect;
    public Vector2 Offset;
    public float Scale;

    public readonly void Draw(IRenderer renderer, in Matrix3x2 world, float alpha)
    {
        if (Effect is null)
            return;
        var m = Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(Offset) * world;
        Effect.Draw(renderer, m, alpha);
    }
}
