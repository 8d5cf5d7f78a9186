namespace PuzzleBox.Toolkit.Particles;

/// <summary>A particle effect as designed: its emitters, drawn in order, and an optional trail drawn beneath them.</summary>
public sealed record EffectTemplate
{
    public IReadOnlyList<EmitterTemplate> Emitters { get; init; } = [];

    public TrailTemplate? Trail { get; init; }

    /// <summary>A new instance starts playing at once (like an effect placed in a design).</summary>
    public bool AutoPlay { get; init; } = true;
}
