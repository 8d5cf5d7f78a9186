using System.Numerics;
using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Particles;

/// <summary>One live particle; in the emitter's space or on the canvas, as the emitter simulates.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public float Rotation;
    public float AngularSpeed;
    public ColorF Color;

    /// <summary>Scale of the node when the particle was born (world-space particles keep it).</summary>
    public float Scale;

    public float TrailClock;
    public int TrailHead;
    public int TrailCount;
}
