namespace PuzzleBox.Engine.Diagnostics;

/// <summary>What a run of frames cost: time by stage, slow frames, collections and GPU work.</summary>
public sealed record FrameStatsSummary
{
    public required int Frames { get; init; }

    public required TimeFigures Work { get; init; }

    public required TimeFigures Update { get; init; }

    public required TimeFigures Render { get; init; }

    public required TimeFigures Present { get; init; }

    /// <summary>Frames whose work passed <see cref="FrameStats.BudgetMs"/>.</summary>
    public required int FramesOverBudget { get; init; }

    /// <summary>The same, counting only the frames after the first one that drew the game.</summary>
    public required int FramesOverBudgetAfterFirstDrawn { get; init; }

    /// <summary>Milliseconds from the process start to the end of the first frame that drew the game, or null when none did.</summary>
    public required double? FirstDrawnFrameMs { get; init; }

    /// <summary>
    /// Frames after the first drawn one whose update and render alone passed the budget: the game's own work, the
    /// driver's swap left out.
    /// </summary>
    public int FramesOverBudgetWithoutPresentAfterFirstDrawn { get; init; }

    /// <summary>Methods the JIT had compiled, on every thread, when the first frame that drew the game ended; null when none did.</summary>
    public long? JitMethodsBeforeFirstDrawn { get; init; }

    /// <summary>Of those, the methods compiled on the frames' own thread (the main thread, which the first frame waited for).</summary>
    public long? JitMethodsOnFrameThreadBeforeFirstDrawn { get; init; }

    /// <summary>The milliseconds those compilations took, added up over every thread.</summary>
    public double? JitMsBeforeFirstDrawn { get; init; }

    /// <summary>Methods the JIT compiled on the frames' own thread during the frames after the first drawn one.</summary>
    public int JitMethodsAfterFirstDrawn { get; init; }

    /// <summary>Frames after the first drawn one that compiled at least one method on their own thread.</summary>
    public int FramesCompilingAfterFirstDrawn { get; init; }

    /// <summary>Frames drawn but not shown, the previous frame kept on screen while pictures were painted.</summary>
    public int FramesHeld { get; init; }

    /// <summary>Collections during the run, generations 0, 1 and 2.</summary>
    public required IReadOnlyList<int> Collections { get; init; }

    public required long AllocatedBytes { get; init; }

    public required double DrawCallsMean { get; init; }

    public required int DrawCallsMax { get; init; }

    public required double TextureSwitchesMean { get; init; }

    public required int TextureSwitchesMax { get; init; }

    public required double QuadsMean { get; init; }

    /// <summary>The slowest frames, slowest first, by their index in the run (0 is the first frame).</summary>
    public required IReadOnlyList<(int Frame, FrameSample Sample)> Slowest { get; init; }
}
