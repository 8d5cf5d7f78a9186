namespace PuzzleBox.Engine.Raylib.Window;

/// <summary>How long to run and what to keep at the end.</summary>
public sealed record RunOptions
{
    /// <summary>Quit after this many frames; null runs until the window is closed.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>A PNG of the last frame is written here before quitting, when set.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>A JSON summary of the frames' work is written here at the end, when set.</summary>
    public string? FrameStatsPath { get; init; }
}
