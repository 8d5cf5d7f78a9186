namespace PuzzleBox.Toolkit.Particles;

/// <summary>Fading, shrinking copies of a particle at the places it passed: comet tails on sparks and stars.</summary>
public sealed record ParticleTrailTemplate
{
    /// <summary>How many past places are drawn.</summary>
    public int Points { get; init; } = 6;

    /// <summary>Seconds between two remembered places.</summary>
    public float Interval { get; init; } = 1f / 60f;

    /// <summary>Size of the copy next to the particle relative to the particle; the copies shrink to nothing along the tail.</summary>
    public float WidthScale { get; init; } = 0.8f;

    /// <summary>Opacity of the copy next to the particle; it fades to nothing along the tail.</summary>
    public float Alpha { get; init; } = 0.6f;
}
