using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Engine.Diagnostics;

/// <summary>
/// The work of one frame in milliseconds, by stage, and what it drew. A frame not <see cref="Shown"/> was drawn but
/// held back (the window kept the previous one while pictures were still being painted).
/// </summary>
public readonly record struct FrameSample(float UpdateMs, float RenderMs, float PresentMs, RenderCounts Counts, bool Shown = true)
{
    /// <summary>Everything the frame did, waiting for the next frame not included.</summary>
    public float WorkMs => UpdateMs + RenderMs + PresentMs;
}
