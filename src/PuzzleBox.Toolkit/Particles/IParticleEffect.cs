using System.Numerics;
using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Particles;

/// <summary>A running instance of an effect template: emitters and trails in the node's local space.</summary>
public interface IParticleEffect
{
    bool IsPlaying { get; }

    /// <summary>True while it is playing or particles are still alive.</summary>
    bool IsAlive { get; }

    void Play();

    /// <summary>Stops emitting; live particles finish unless <paramref name="clear"/>.</summary>
    void Stop(bool clear = false);

    void Clear();

    void Update(float deltaSeconds);

    /// <summary>Tells the effect where it is without drawing it, so a trail and world-space particles start at their emitter.</summary>
    void Place(in Matrix3x2 world);

    void Draw(IRenderer renderer, in Matrix3x2 world, float alpha);
}
