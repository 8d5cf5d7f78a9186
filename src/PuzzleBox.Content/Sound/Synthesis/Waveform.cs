namespace PuzzleBox.Content.Sound.Synthesis;

/// <summary>Oscillator shapes. Square and saw are band-limited, so high notes do not alias.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
