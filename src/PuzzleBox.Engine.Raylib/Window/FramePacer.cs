using System.Diagnostics;
using static Raylib_cs.Raylib;

namespace PuzzleBox.Engine.Raylib.Window;

/// <summary>
/// Holds the frame rate: after a frame's work it waits out the rest of the frame. The window's own wait is
/// off, so what presenting costs can be told apart from waiting for the next frame.
/// </summary>
internal sealed class FramePacer
{
    private long _frameStart = Stopwatch.GetTimestamp();
    private int _rate = 60;

    /// <summary>Frames a second; 0 or less runs unpaced.</summary>
    public int Rate
    {
        get => _rate;
        set => _rate = value;
    }

    /// <summary>Waits until the frame that began at the last call has lasted its share of a second.</summary>
    public void WaitForNextFrame()
    {
        if (_rate > 0)
        {
            var left = (1.0 / _rate) - Stopwatch.GetElapsedTime(_frameStart).TotalSeconds;
            if (left > 0)
                WaitTime(left);
        }

        _frameStart = Stopwatch.GetTimestamp();
    }
}
