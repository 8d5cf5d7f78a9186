namespace PuzzleBox.Toolkit.Particles;

/// <summary>A value drawn evenly between two bounds for each particle; a single number converts to a fixed range.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Sample(ref ParticleRandom random) => Min == Max ? Min : random.Range(Min, Max);
}
