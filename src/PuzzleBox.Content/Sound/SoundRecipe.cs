namespace PuzzleBox.Content.Sound;

/// <summary>How to make the clip at one resource path: mono samples at 44.1 kHz.</summary>
internal sealed record SoundRecipe(string Path, SoundKind Kind, Func<float[]> Render);
