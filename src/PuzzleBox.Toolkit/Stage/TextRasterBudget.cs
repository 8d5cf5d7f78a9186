using System.Diagnostics;

namespace PuzzleBox.Toolkit.Stage;

/// <summary>
/// How long one draw may spend rasterising texts that have never been drawn, so a new screen's labels spread over
/// a few frames (held back by the window until they are all there) instead of stalling one. The first such text
/// of a draw is always rasterised; the ones after wait for a later draw once the budget is spent.
/// </summary>
public sealed class TextRasterBudget(float milliseconds)
{
    private long _spentTicks;
    private int _rasterised;

    public float Milliseconds { get; } = milliseconds;

    /// <summary>Texts left for a later draw since <see cref="Begin"/>.</summary>
    public int Deferred { get; private set; }

    /// <summary>Starts a draw's budget.</summary>
    public void Begin()
    {
        _spentTicks = 0;
        _rasterised = 0;
        Deferred = 0;
    }

    /// <summary>True when a text never drawn may be rasterised now; false counts it as deferred.</summary>
    public bool TryStart()
    {
        if (_rasterised == 0 || Stopwatch.GetElapsedTime(0, _spentTicks).TotalMilliseconds < Milliseconds)
            return true;
        Deferred++;
        return false;
    }

    /// <summary>Adds the time since <paramref name="startedAt"/> (a <see cref="Stopwatch"/> timestamp) to the draw's spending.</summary>
    public void Spent(long startedAt)
    {
        _spentTicks += Stopwatch.GetTimestamp() - startedAt;
        _rasterised++;
    }
}
