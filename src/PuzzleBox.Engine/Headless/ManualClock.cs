using PuzzleBox.Engine.Time;

namespace PuzzleBox.Engine.Headless;

/// <summary>A clock that moves only when a frame begins, by exactly <see cref="NextStep"/> seconds.</summary>
public sealed class ManualClock : IFrameClock
{
    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Duration of the next frame in seconds; one frame at 60 fps unless the test says otherwise.</summary>
    public double NextStep { get; set; } = 1.0 / 60.0;

    public void BeginFrame()
    {
        var step = Math.Max(0, NextStep);
        Time += step;
        DeltaTime = (float)step;
        FrameCount++;
    }
}
