using System.Diagnostics;

namespace PuzzleBox.Toolkit.Stage;

/// <summary>
/// How long one draw may spend on the main thread on texts that have never been drawn (rasterising them, or laying
/// them out for the paint workers and putting what they drew into the atlas), so a new screen's labels spread over
/// a few frames (held back by the window until they are all there) instead of stalling one. The first such text
/// of a draw always goes ahead; the ones after wait for a later draw once the budget is spent.
/// </summary>
public sealed class TextRasterBudget(float milliseconds)
{
    private long _spentTicks;
    private int _rasterised;

    public float Milliseconds { get; } = milliseconds;

    /// <summary>Starts a draw's budget.</summary>
    public void Begin()
    {
        _spentTicks = 0;
        _rasterised = 0;
    }

    /// <summary>True when a text never drawn may be worked on now; false leaves it for a later draw.</summary>
    public bool TryStart() => _rasterised == 0 || Stopwatch.GetElapsedTime(0, _spentTicks).TotalMilliseconds < Milliseconds;

    /// <summary>Adds the time since <paramref name="startedAt"/> (a <see cref="Stopwatch"/> timestamp) to the draw's spending.</summary>
    public void Spent(long startedAt)
    {
        _spentTicks += Stopwatch.GetTimestamp() - startedAt;
        _rasterised++;
    }
}
