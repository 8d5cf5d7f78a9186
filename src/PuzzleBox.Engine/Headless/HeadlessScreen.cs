/*
 * Gives headless runs a window whose size, focus and settings are plain values. Tests set them
 * directly, and Quit passes the request on to the callback given at construction.
 */
using PuzzleBox.Engine.Display;

namespace PuzzleBox.Engine.Headless;

/// <summary>A screen of the size the test sets (720 x 1280 by default); records what the game asks of it.</summary>
public sealed class HeadlessScreen(Action quit) : IScreen
{
    public int Width { get; private set; } = (int)CanvasViewport.DesignWidth;

    public int Height { get; private set; } = (int)CanvasViewport.DesignHeight;

    public float DpiScale { get; set; } = 1f;

    public bool Focused { get; set; } = true;

    public bool Fullscreen { get; set; }

    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;

    public bool NeverSleep { get; set; }

    /// <summary>
    /// Negative means the system's own brightness, so no override is in force at the start.
    /// </summary>
    public float Brightness { get; set; } = -1f;

    public int QuitCalls { get; private set; }

    /// <summary>
    /// Rejects zero and negative sizes before changing either dimension, so a failed call leaves
    /// the old size intact.
    /// </summary>
    public void SetSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    public void Quit()
    {
        QuitCalls++;
        quit();
    }
}
