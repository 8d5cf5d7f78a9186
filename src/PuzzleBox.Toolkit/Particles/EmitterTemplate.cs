using System.Numerics;
using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Particles;

/// <summary>
/// How one emitter of an effect behaves. Units: design units, seconds and degrees; angles count
/// anticlockwise on screen from the right (90 is straight up); gravity is in units per second squared
/// with +Y pointing down the screen.
/// </summary>
public sealed record EmitterTemplate
{
    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration { get; init; } = 1f;

    /// <summary>Starts a new cycle after each one until stopped.</summary>
    public bool Looping { get; init; }

    public float StartDelay { get; init; }

    /// <summary>Particles per second, spread evenly over the cycle.</summary>
    public float Rate { get; init; }

    public IReadOnlyList<Burst> Bursts { get; init; } = [];

    /// <summary>Live particles at most; emission beyond it is dropped.</summary>
    public int MaxParticles { get; init; } = 100;

    public FloatRange Lifetime { get; init; } = 1f;

    public FloatRange Speed { get; init; } = 100f;

    /// <summary>Direction of travel at birth, degrees (0 right, 90 up).</summary>
    public float Angle { get; init; } = 90f;

    /// <summary>Width of the cone of directions around <see cref="Angle"/>, degrees (360: every way).</summary>
    public float Spread { get; init; } = 360f;

    public Vector2 Gravity { get; init; }

    /// <summary>Share of the speed lost per second (0 none, 1 about two thirds after a second).</summary>
    public float Drag { get; init; }

    public FloatRange StartRotation { get; init; } = 0f;

    /// <summary>Turning speed, degrees per second.</summary>
    public FloatRange AngularSpeed { get; init; } = 0f;

    /// <summary>Points each particle along its motion (sparks), ignoring its rotation.</summary>
    public bool AlignToVelocity { get; init; }

    /// <summary>Side of the particle in design units at birth.</summary>
    public FloatRange StartSize { get; init; } = 16f;

    /// <summary>Size multiplier over the life.</summary>
    public Curve SizeOverLife { get; init; } = Curve.One;

    /// <summary>Width over height of the particle's quad (a streak is wider than it is tall).</summary>
    public float Aspect { get; init; } = 1f;

    /// <summary>Extra length per unit of speed for particles aligned with their motion.</summary>
    public float SpeedStretch { get; init; }

    public ColorRange StartColor { get; init; } = ColorRange.White;

    /// <summary>Colour multiplier over the life (fade outs live here).</summary>
    public ColorGradient ColorOverLife { get; init; } = ColorGradient.White;

    public BlendMode Blend { get; init; } = BlendMode.Normal;

    public EmitterShape Shape { get; init; } = EmitterShape.Point;

    /// <summary>Emitter position relative to the effect's origin.</summary>
    public Vector2 Offset { get; init; }

    public SimulationSpace Space { get; init; } = SimulationSpace.Local;

    public ParticleSprite Sprite { get; init; } = ParticleSprite.SoftDot;

    /// <summary>A chain of fading copies behind every particle, or null.</summary>
    public ParticleTrailTemplate? Trail { get; init; }
}
