namespace PuzzleBox.Content.Sound.Synthesis;

/// <summary>Which output of the state-variable filter a voice uses.</summary>
internal enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}
