/*
 * Samples a stopwatch once per BeginFrame, so Time, DeltaTime and FrameCount hold still for the
 * rest of the frame however often they are read.
 */
using System.Diagnostics;

namespace PuzzleBox.Engine.Time;

/// <summary>Engine time that follows the machine's monotonic clock.</summary>
public sealed class RealClock(Action<int>? targetFrameRateChanged = null) : IFrameClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private int _targetFrameRate = 60;

    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = value;
            targetFrameRateChanged?.Invoke(value);
        }
    }

    public void BeginFrame()
    {
        var now = _watch.Elapsed.TotalSeconds;
        // Time still holds the previous frame's start here, so this must come before Time is
        // overwritten.
        DeltaTime = (float)Math.Max(0, now - Time);
        Time = now;
        FrameCount++;
    }
}
