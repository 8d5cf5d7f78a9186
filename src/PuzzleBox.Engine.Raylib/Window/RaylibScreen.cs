using PuzzleBox.Engine.Display;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PuzzleBox.Engine.Raylib.Window;

/// <summary>The raylib window as the engine's screen. Sizes are in framebuffer pixels.</summary>
public sealed class RaylibScreen(Action quit) : IScreen
{
    public int Width => GetRenderWidth();

    public int Height => GetRenderHeight();

    public float DpiScale => GetWindowScaleDPI().X;

    public bool Focused => IsWindowFocused();

    /// <summary>Borderless full-screen on the current monitor; F11 toggles it.</summary>
    public bool Fullscreen
    {
        get => IsWindowState(ConfigFlags.BorderlessWindowMode);
        set
        {
            if (value != Fullscreen)
                ToggleBorderlessWindowed();
        }
    }

    /// <summary>The window stays portrait whatever is asked; the canvas is letterboxed into any shape.</summary>
    public ScreenOrientation Orientation
    {
        get => ScreenOrientation.Portrait;
        set { }
    }

    /// <summary>Remembered only: a desktop keeps its own power settings.</summary>
    public bool NeverSleep { get; set; }

    /// <summary>Below 1 the window draws a dimming layer over the game; negative means the system's brightness.</summary>
    public float Brightness { get; set; } = -1f;

    public void Quit() => quit();
}
