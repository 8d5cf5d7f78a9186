using System.Numerics;
using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Particles;

/// <summary>
/// A trail left by the effect itself as its node moves across the canvas (a flying star's tail). Its
/// points stay where they were laid and fade out after <see cref="Time"/> seconds.
/// </summary>
public sealed record TrailTemplate
{
    public TrailStyle Style { get; init; } = TrailStyle.Ribbon;

    /// <summary>Seconds a point of the trail lives.</summary>
    public float Time { get; init; } = 0.4f;

    /// <summary>Width at the head, in the effect's design units (scaled with the node).</summary>
    public float Width { get; init; } = 12f;

    /// <summary>Width at the tail.</summary>
    public float EndWidth { get; init; }

    /// <summary>Colour from head (0) to tail (1).</summary>
    public ColorGradient Colors { get; init; } = ColorGradient.FadeOut(ColorF.White);

    /// <summary>Distance the node moves before a new point is laid, in canvas units.</summary>
    public float MinDistance { get; init; } = 3f;

    /// <summary>Points kept at most.</summary>
    public int MaxPoints { get; init; } = 64;

    /// <summary>Where on the effect the trail is attached.</summary>
    public Vector2 Offset { get; init; }

    public BlendMode Blend { get; init; } = BlendMode.Additive;

    /// <summary>The picture of a chain trail's links; a ribbon uses a soft band.</summary>
    public ParticleSprite Sprite { get; init; } = ParticleSprite.SoftDot;
}
