namespace PuzzleBox.Content.Sound.Synthesis;

/// <summary>
/// Two-operator FM voice: a sine carrier whose phase is bent by a sine modulator at
/// <see cref="Ratio"/> times the pitch. A decaying <see cref="Index"/> gives the bright-then-mellow
/// strike of electric pianos, bells and mallets.
/// </summary>
internal sealed record FmTone(double Hz, double Hold, Envelope Envelope)
{
    public double Gain { get; init; } = 1;

    public double Ratio { get; init; } = 1;

    /// <summary>Modulation depth at the start of the note.</summary>
    public double Index { get; init; } = 1;

    /// <summary>Time constant of the depth's fall in seconds; 0 keeps it constant.</summary>
    public double IndexDecay { get; init; }

    public double Length => Hold + Envelope.Release;
}
