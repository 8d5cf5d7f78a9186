using PuzzleBox.Engine.Rendering;
using PuzzleBox.Engine.Storage;

namespace PuzzleBox.Engine.Raylib.Window;

/// <summary>How to open the window and which services to use.</summary>
public sealed record WindowOptions
{
    public const string DefaultTitle = "PuzzleBox";

    public string Title { get; init; } = DefaultTitle;

    /// <summary>Window size in pixels; null fits a 9:16 window to the monitor.</summary>
    public (int Width, int Height)? Size { get; init; }

    public required IPreferenceStore Prefs { get; init; }

    public required string AssetsRoot { get; init; }

    /// <summary>The folder of the player's files, the one the preferences live in; null for a window that keeps none.</summary>
    public string? DataFolder { get; init; }

    /// <summary>A language name or locale that replaces the OS language, or null.</summary>
    public string? Language { get; init; }

    /// <summary>The seed of the game's random source: the local time's ticks, so each session plays differently.</summary>
    public int RandomSeed { get; init; } = (int)DateTime.Now.Ticks;

    /// <summary>
    /// Makes the window's renderer once the GPU context exists; null draws only the letterboxed canvas.
    /// The window opens and presents each frame itself (BeginDrawing/EndDrawing around the renderer's
    /// BeginFrame/EndFrame), so a renderer only draws.
    /// </summary>
    public Func<IRenderer>? RendererFactory { get; init; }
}
