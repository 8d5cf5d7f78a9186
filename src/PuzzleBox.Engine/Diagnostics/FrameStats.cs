/*
 * Gathers the timings and draw counts of each frame and turns them into figures, live or for the
 * whole run. The constructor records baselines for collections, allocations and process age,
 * because the runtime's counters run from the start of the process. Add then takes one sample per
 * frame into a ring of recent frames and, if asked for, a full history, and notes the first shown
 * frame that drew something. RecentWork reads the ring; Summarize reads the history and splits
 * several counts at that first drawn frame.
 */
using System.Diagnostics;
using System.Runtime;

namespace PuzzleBox.Engine.Diagnostics;

/// <summary>
/// Collects the work of every frame: the last <see cref="RecentFrames"/> for a live display, and the whole
/// run when a summary is wanted at the end. Adding a frame allocates nothing (the history grows by doubling).
/// </summary>
public sealed class FrameStats
{
    /// <summary>The work a frame may take and still be on time at 60 frames a second.</summary>
    public const float BudgetMs = 1000f / 60f;

    public const int RecentFrames = 120;

    /// <summary>How many of the slowest frames a summary names.</summary>
    public const int SlowestKept = 8;

    /// <summary>
    /// Null when no history is kept, which is what Summarize checks.
    /// </summary>
    private readonly List<FrameSample>? _history;
    private readonly FrameSample[] _recent = new FrameSample[RecentFrames];
    /// <summary>
    /// Reused by each RecentWork call, so a live display needs no new array per frame; calls must
    /// not overlap.
    /// </summary>
    private readonly float[] _scratch = new float[RecentFrames];
    private readonly int[] _collectionsAtStart = new int[3];
    private readonly long _allocatedAtStart;
    private readonly long _startedAt = Stopwatch.GetTimestamp();
    private readonly double _processAgeAtStartMs;
    private int _recentCount;
    private int _recentNext;
    /// <summary>
    /// Position of the first drawn frame in the history, or -1 while there has been none.
    /// </summary>
    private int _firstDrawnIndex = -1;
    private double? _firstDrawnMs;
    private long _jitMethodsBeforeFirstDrawn;
    private long _jitMethodsHereBeforeFirstDrawn;
    private double _jitMsBeforeFirstDrawn;

    /// <param name="keepHistory">Keep every frame for <see cref="Summarize"/>, rather than only the recent ones.</param>
    public FrameStats(bool keepHistory)
    {
        // Room for 4096 frames, about 68 seconds at 60 frames a second, before the list first has
        // to grow.
        if (keepHistory)
            _history = new List<FrameSample>(4096);
        for (var g = 0; g < _collectionsAtStart.Length; g++)
            _collectionsAtStart[g] = GC.CollectionCount(g);
        // This counts allocations of the whole process, so the summary's figure includes other
        // threads' work too.
        _allocatedAtStart = GC.GetTotalAllocatedBytes();
        using var process = Process.GetCurrentProcess();
        // Both times are local. Add puts the stopwatch time on top of this age: stats made 300 ms
        // into the process and a first drawn frame 450 ms later give 750 ms.
        _processAgeAtStartMs = (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    public int Frames { get; private set; }

    public FrameSample Last { get; private set; }

    /// <summary>Milliseconds from the process start to the end of the first shown frame that drew anything, or null.</summary>
    public double? FirstDrawnFrameMs => _firstDrawnMs;

    /// <summary>Frames of the recent window.</summary>
    public int RecentCount => _recentCount;

    public void Add(in FrameSample sample)
    {
        // Held frames and frames without quads do not count as the first drawn one. Once the time
        // is set, this block never runs again.
        if (_firstDrawnMs is null && sample.Shown && sample.Counts.Quads > 0)
        {
            _firstDrawnMs = _processAgeAtStartMs + Stopwatch.GetElapsedTime(_startedAt).TotalMilliseconds;
            // Taken before Frames goes up, so it is the zero-based index this sample gets in the
            // history.
            _firstDrawnIndex = Frames;
            _jitMethodsBeforeFirstDrawn = JitInfo.GetCompiledMethodCount();
            // Counts the calling thread only, so Add has to run on the frame's thread for this
            // figure to describe it.
            _jitMethodsHereBeforeFirstDrawn = JitInfo.GetCompiledMethodCount(currentThread: true);
            _jitMsBeforeFirstDrawn = JitInfo.GetCompilationTime().TotalMilliseconds;
        }

        Frames++;
        Last = sample;
        _history?.Add(sample);
        _recent[_recentNext] = sample;
        // Wraps from slot 119 to 0, so the newest sample replaces the oldest once the ring is
        // full.
        _recentNext = (_recentNext + 1) % RecentFrames;
        _recentCount = Math.Min(_recentCount + 1, RecentFrames);
    }

    /// <summary>Collections in generation <paramref name="generation"/> since the stats began.</summary>
    public int Collections(int generation) => GC.CollectionCount(generation) - _collectionsAtStart[generation];

    /// <summary>Work per frame over the recent window.</summary>
    public TimeFigures RecentWork()
    {
        // The filled slots are always the first ones, wrapped or not. After a wrap they are in
        // slot order, not in order of time.
        for (var i = 0; i < _recentCount; i++)
            _scratch[i] = _recent[i].WorkMs;
        return TimeFigures.Of(_scratch.AsSpan(0, _recentCount));
    }

    /// <summary>The whole run; only a stats object that keeps its history can tell it.</summary>
    public FrameStatsSummary Summarize()
    {
        if (_history is null)
            throw new InvalidOperationException("These frame stats keep no history; create them with keepHistory.");
        var frames = _history.Count;
        // One buffer serves all four Figures calls; each refills it completely, so nothing from
        // the previous call carries over.
        var values = new float[frames];
        var over = 0;
        var overAfterFirst = 0;
        var held = 0;
        var cpuOverAfterFirst = 0;
        int jitAfterFirst = 0, jitFramesAfterFirst = 0;
        long draws = 0, switches = 0, quads = 0;
        int drawsMax = 0, switchesMax = 0;
        for (var i = 0; i < frames; i++)
        {
            var s = _history[i];
            if (!s.Shown)
                held++;
            // The first drawn frame itself is left out: with index 5, counting starts at frame 6.
            // If nothing was ever drawn, the counts that depend on this stay 0.
            var afterFirst = _firstDrawnIndex >= 0 && i > _firstDrawnIndex;
            // Presenting is left out here: 10 ms update, 5 ms render and 4 ms present exceed the
            // 16.67 ms budget in total, but not by this measure.
            if (s.UpdateMs + s.RenderMs > BudgetMs && afterFirst)
                cpuOverAfterFirst++;
            if (s.JitMethods > 0 && afterFirst)
            {
                jitAfterFirst += s.JitMethods;
                jitFramesAfterFirst++;
            }
            if (s.WorkMs > BudgetMs)
            {
                over++;
                if (afterFirst)
                    overAfterFirst++;
            }

            draws += s.Counts.DrawCalls;
            switches += s.Counts.TextureSwitches;
            quads += s.Counts.Quads;
            drawsMax = Math.Max(drawsMax, s.Counts.DrawCalls);
            switchesMax = Math.Max(switchesMax, s.Counts.TextureSwitches);
        }

        // Keeps the means at 0 rather than NaN when no frame was added.
        var n = Math.Max(1, frames);
        return new FrameStatsSummary
        {
            Frames = frames,
            Work = Figures(values, static s => s.WorkMs),
            Update = Figures(values, static s => s.UpdateMs),
            Render = Figures(values, static s => s.RenderMs),
            Present = Figures(values, static s => s.PresentMs),
            FramesOverBudget = over,
            FramesOverBudgetAfterFirstDrawn = overAfterFirst,
            FirstDrawnFrameMs = _firstDrawnMs,
            FramesHeld = held,
            FramesOverBudgetWithoutPresentAfterFirstDrawn = cpuOverAfterFirst,
            JitMethodsBeforeFirstDrawn = _firstDrawnIndex >= 0 ? _jitMethodsBeforeFirstDrawn : null,
            JitMsBeforeFirstDrawn = _firstDrawnIndex >= 0 ? _jitMsBeforeFirstDrawn : null,
            JitMethodsOnFrameThreadBeforeFirstDrawn = _firstDrawnIndex >= 0 ? _jitMethodsHereBeforeFirstDrawn : null,
            JitMethodsAfterFirstDrawn = jitAfterFirst,
            FramesCompilingAfterFirstDrawn = jitFramesAfterFirst,
            Collections = [Collections(0), Collections(1), Collections(2)],
            AllocatedBytes = GC.GetTotalAllocatedBytes() - _allocatedAtStart,
            DrawCallsMean = (double)draws / n,
            DrawCallsMax = drawsMax,
            TextureSwitchesMean = (double)switches / n,
            TextureSwitchesMax = switchesMax,
            QuadsMean = (double)quads / n,
            Slowest = Slowest(SlowestKept),
        };
    }

    private List<(int Frame, FrameSample Sample)> Slowest(int count)
    {
        // Each sample is paired with its index first, since sorting would otherwise lose the frame
        // number. The history itself stays in order, and a run of fewer than the wanted count
        // returns all its frames.
        var all = new List<(int Frame, FrameSample Sample)>(_history!.Count);
        for (var i = 0; i < _history.Count; i++)
            all.Add((i, _history[i]));
        all.Sort(static (a, b) => b.Sample.WorkMs.CompareTo(a.Sample.WorkMs));
        return all.GetRange(0, Math.Min(count, all.Count));
    }

    /// <summary>
    /// Needs a history and a buffer exactly as long as it, since every element is filled from the
    /// frame of the same index.
    /// </summary>
    private TimeFigures Figures(float[] into, Func<FrameSample, float> pick)
    {
        for (var i = 0; i < into.Length; i++)
            into[i] = pick(_history![i]);
        return TimeFigures.Of(into);
    }
}
