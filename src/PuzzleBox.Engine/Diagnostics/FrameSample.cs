using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Engine.Diagnostics;

/// <summary>
/// The work of one frame in milliseconds, by stage, and what it drew. A frame not <see cref="Shown"/> was drawn but
/// held back (the window kept the previous one while pictures were still being painted). <see cref="JitMethods"/> is
/// how many methods the JIT compiled on the frame's thread while it ran: a frame that compiles waits for the compiler.
/// </summary>
public readonly record struct FrameSample(float UpdateMs, float RenderMs, float PresentMs, RenderCounts Counts, bool Shown = true, int JitMethods = 0)
{
    /// <summary>Everything the frame did, waiting for the next frame not included.</summary>
    public float WorkMs => UpdateMs + RenderMs + PresentMs;
}
