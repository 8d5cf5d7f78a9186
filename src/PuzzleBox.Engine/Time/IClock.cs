namespace PuzzleBox.Engine.Time;

/// <summary>Engine time. The window backend follows the real clock; the headless one advances only when told.</summary>
public interface IClock
{
    /// <summary>Seconds since start, as of the start of the current frame.</summary>
    double Time { get; }

    /// <summary>Duration of the current frame in seconds.</summary>
    float DeltaTime { get; }

    /// <summary>Number of frames begun since start.</summary>
    long FrameCount { get; }

    /// <summary>Frames per second the loop aims for (60).</summary>
    int TargetFrameRate { get; set; }
}
