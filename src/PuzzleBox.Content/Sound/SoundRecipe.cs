using PuzzleBox.Engine.Audio;

namespace PuzzleBox.Content.Sound;

/// <summary>How to make the clip at one resource path: mono samples at 44.1 kHz, and how much each play may vary.</summary>
internal sealed record SoundRecipe(string Path, SoundKind Kind, Func<float[]> Render)
{
    public PlayVariation Variation { get; init; }
}
