namespace PuzzleBox.Engine.Audio;

/// <summary>
/// How much a one-shot may differ from play to play, so a sound repeated fast (pops under a swipe) does not
/// sound like one clip on repeat: each play picks a pitch within ± <see cref="Semitones"/> and a volume
/// factor within 1 - <see cref="VolumeDrop"/> to 1.
/// </summary>
public readonly record struct PlayVariation(float Semitones, float VolumeDrop)
{
    public static PlayVariation None => default;

    public bool IsNone => Semitones <= 0f && VolumeDrop <= 0f;

    /// <summary>The pitch factor for a draw <paramref name="unit"/> in 0..1 (0.5 plays the clip as it is).</summary>
    public float Pitch(double unit) => MathF.Pow(2f, (float)((unit * 2) - 1) * Semitones / 12f);

    /// <summary>The volume factor for a draw <paramref name="unit"/> in 0..1 (1 plays it at full volume).</summary>
    public float Volume(double unit) => 1f - (VolumeDrop * (float)(1 - unit));
}
