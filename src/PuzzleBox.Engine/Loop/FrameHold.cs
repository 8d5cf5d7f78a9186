namespace PuzzleBox.Engine.Loop;

/// <summary>
/// Whether to show a drawn frame. A frame that left out pictures still being painted is held back, the previous
/// frame staying on screen, so a screen appears whole rather than picture by picture; after
/// <see cref="MaxHeldFrames"/> held in a row the next frame is shown whatever it lacks, so the window never stalls.
/// </summary>
public sealed class FrameHold
{
    /// <summary>Frames held in a row at most: half a second at 60 frames a second.</summary>
    public const int MaxHeldFrames = 30;

    private int _held;

    /// <summary>Frames held in a row so far.</summary>
    public int Held => _held;

    /// <summary>True to show the frame; <paramref name="complete"/> is whether it drew everything it meant to.</summary>
    public bool Show(bool complete)
    {
        if (complete || _held >= MaxHeldFrames)
        {
            _held = 0;
            return true;
        }

        _held++;
        return false;
    }
}
