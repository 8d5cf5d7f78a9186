namespace PuzzleBox.Engine.Display;

/// <summary>The window (or the headless stand-in) the game is drawn into.</summary>
public interface IScreen
{
    /// <summary>Size of the drawable area in physical pixels.</summary>
    int Width { get; }

    int Height { get; }

    /// <summary>Physical pixels per logical pixel of the desktop (1 on most monitors, 2 on high-density ones).</summary>
    float DpiScale { get; }

    bool Focused { get; }

    bool Fullscreen { get; set; }

    /// <summary>Always portrait on this product; kept so the game can ask.</summary>
    ScreenOrientation Orientation { get; set; }

    bool NeverSleep { get; set; }

    /// <summary>Brightness override in 0..1, or a negative value for the system's own; a desktop draws a dimming layer.</summary>
    float Brightness { get; set; }

    /// <summary>Asks the loop to end after the current frame; the store is committed on the way out.</summary>
    void Quit();
}
