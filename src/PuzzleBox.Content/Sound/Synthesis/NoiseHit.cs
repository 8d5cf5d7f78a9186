namespace PuzzleBox.Content.Sound.Synthesis;

/// <summary>
/// A burst of filtered noise: clicks, shakers, whooshes, explosions. The filter centre can sweep from
/// <see cref="Hz"/> to <see cref="EndHz"/> over the burst.
/// </summary>
internal sealed record NoiseHit(double Hold, Envelope Envelope, FilterMode Mode, double Hz)
{
    public double Gain { get; init; } = 1;

    /// <summary>Filter frequency at the end of the burst; 0 keeps it steady.</summary>
    public double EndHz { get; init; }

    public double Q { get; init; } = 0.707;

    public uint Seed { get; init; } = 1;

    public double Length => Hold + Envelope.Release;
}
