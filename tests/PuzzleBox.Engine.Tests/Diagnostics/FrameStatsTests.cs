/*
 * Feeds hand-made frame samples to FrameStats and checks the summary and the JSON report written
 * from it. The flow is Add per frame, Summarize, then FrameStatsReport.Write. A frame's work is
 * its update, render and present times added up, and several figures count from the frame after
 * the first one drawn and shown. Summarize needs keepHistory: true; without it a window of recent
 * frames is still available.
 */
using System.Text.Json;
using PuzzleBox.Engine.Diagnostics;
using PuzzleBox.Engine.Rendering;
using Xunit;

namespace PuzzleBox.Engine.Tests.Diagnostics;

public sealed class FrameStatsTests
{
    [Fact]
    public void Percentiles_are_nearest_rank()
    {
        // Reversed, so the input is not already in order. Of 200 values, nearest rank takes the
        // 100th, 190th and 198th for p50, p95 and p99; the last two figures are the maximum and
        // the mean.
        var values = Enumerable.Range(1, 200).Select(i => (float)i).Reverse().ToArray();

        var f = TimeFigures.Of(values);

        Assert.Equal(new TimeFigures(100, 190, 198, 200, 100.5), f);
        // No values give zeros instead of an error.
        Assert.Equal(default, TimeFigures.Of(Span<float>.Empty));
    }

    [Fact]
    public void A_summary_counts_slow_frames_after_the_first_drawn_one_and_averages_the_gpu_work()
    {
        var stats = new FrameStats(keepHistory: true);
        // The frames take 195, 26, 4 and 17 ms. Three are over budget, but just the last counts
        // after the first drawn frame, because that frame itself is left out.
        stats.Add(new FrameSample(150f, 40f, 5f, default)); // loading: nothing drawn yet
        stats.Add(new FrameSample(20f, 5f, 1f, new RenderCounts(4, 2, 1))); // the first drawn frame, slow
        stats.Add(new FrameSample(1f, 2f, 1f, new RenderCounts(10, 3, 2)));
        stats.Add(new FrameSample(16f, 1f, 0f, new RenderCounts(10, 5, 4))); // 17 ms: over

        var s = stats.Summarize();

        Assert.Equal(4, s.Frames);
        Assert.Equal(3, s.FramesOverBudget);
        Assert.Equal(1, s.FramesOverBudgetAfterFirstDrawn);
        Assert.NotNull(s.FirstDrawnFrameMs);
        Assert.Equal(195, s.Work.Max, 3);
        Assert.Equal(150, s.Update.Max, 3);
        // The loading frame counts in the mean with zero draw calls: (0 + 2 + 3 + 5) / 4 = 2.5.
        Assert.Equal(2.5, s.DrawCallsMean, 3);
        Assert.Equal(5, s.DrawCallsMax);
        Assert.Equal(4, s.TextureSwitchesMax);
        // Ordered by work, slowest first, with frames numbered from 0.
        Assert.Equal([0, 1, 3, 2], s.Slowest.Select(x => x.Frame));
    }

    [Fact]
    public void A_frame_held_back_is_not_the_first_drawn_one_and_slow_swaps_are_told_apart()
    {
        var stats = new FrameStats(keepHistory: true);
        // The frames take 35, 8, 22 and 20 ms. The held one has draw counts but was not shown, so
        // the 8 ms frame is the first drawn one and the two after it are over.
        stats.Add(new FrameSample(30f, 5f, 0f, new RenderCounts(4, 1, 1), Shown: false)); // drawn, its pictures still painting
        stats.Add(new FrameSample(2f, 5f, 1f, new RenderCounts(6, 1, 1)));
        stats.Add(new FrameSample(20f, 1f, 1f, new RenderCounts(6, 1, 1)));
        stats.Add(new FrameSample(1f, 1f, 18f, new RenderCounts(6, 1, 1))); // the swap alone is over

        var s = stats.Summarize();

        Assert.Equal((1, 2, 3), (s.FramesHeld, s.FramesOverBudgetAfterFirstDrawn, s.FramesOverBudget));
        // Without the swap the last two take 21 and 2 ms, so one stays over budget.
        Assert.Equal(1, s.FramesOverBudgetWithoutPresentAfterFirstDrawn);
    }

    [Fact]
    public void Compiling_is_counted_after_the_first_drawn_frame_and_named_with_the_slow_frames()
    {
        var stats = new FrameStats(keepHistory: true);
        stats.Add(new FrameSample(90f, 0f, 0f, default, JitMethods: 500)); // building the game: before the first drawn frame
        stats.Add(new FrameSample(1f, 2f, 1f, new RenderCounts(4, 1, 1), JitMethods: 40)); // the first drawn frame
        stats.Add(new FrameSample(30f, 1f, 1f, new RenderCounts(4, 1, 1), JitMethods: 12)); // a new screen, compiling
        stats.Add(new FrameSample(1f, 1f, 1f, new RenderCounts(4, 1, 1)));
        stats.Add(new FrameSample(2f, 1f, 1f, new RenderCounts(4, 1, 1), JitMethods: 3));
        using var stream = new MemoryStream();

        var s = stats.Summarize();
        FrameStatsReport.Write(stream, s);

        // 12 + 3 methods in two frames; the 500 of loading and the 40 of the first drawn frame
        // stay out.
        Assert.Equal((15, 2), (s.JitMethodsAfterFirstDrawn, s.FramesCompilingAfterFirstDrawn));
        // These two counts come from the running process, not from the samples, so the test can
        // only set bounds: the frame thread's share cannot exceed the total.
        Assert.True(s.JitMethodsBeforeFirstDrawn > 0); // this process compiled at least the test itself
        Assert.InRange(s.JitMethodsOnFrameThreadBeforeFirstDrawn!.Value, 0, s.JitMethodsBeforeFirstDrawn!.Value);
        using var json = JsonDocument.Parse(stream.ToArray());
        var jit = json.RootElement.GetProperty("jit");
        Assert.Equal(15, jit.GetProperty("methods_in_frames_after_first_drawn").GetInt32());
        Assert.Equal(JsonValueKind.Number, jit.GetProperty("ms_before_first_drawn").ValueKind);
        // The slowest frames take 90 and 32 ms, and each carries its own method count.
        Assert.Equal([500, 12], json.RootElement.GetProperty("slowest_frames").EnumerateArray().Take(2).Select(f => f.GetProperty("jit_methods").GetInt32()));
    }

    [Fact]
    public void Nothing_drawn_leaves_the_compiling_before_it_unknown()
    {
        var stats = new FrameStats(keepHistory: true);
        // Default counts mean nothing was drawn, so there is no first drawn frame to measure up
        // to. The report writes null for those figures, where a 0 would read as a measurement.
        stats.Add(new FrameSample(1f, 1f, 1f, default, JitMethods: 7));
        using var stream = new MemoryStream();

        FrameStatsReport.Write(stream, stats.Summarize());

        using var json = JsonDocument.Parse(stream.ToArray());
        var jit = json.RootElement.GetProperty("jit");
        Assert.Equal(JsonValueKind.Null, jit.GetProperty("methods_before_first_drawn").ValueKind);
        Assert.Equal(JsonValueKind.Null, jit.GetProperty("main_thread_methods_before_first_drawn").ValueKind);
        Assert.Equal(0, jit.GetProperty("methods_in_frames_after_first_drawn").GetInt32());
    }

    [Fact]
    public void The_report_is_json_with_every_figure()
    {
        var stats = new FrameStats(keepHistory: true);
        for (var i = 0; i < 10; i++)
            stats.Add(new FrameSample(1f, 2f, 0.5f, new RenderCounts(3, 2, 1)));
        using var stream = new MemoryStream();

        FrameStatsReport.Write(stream, stats.Summarize());

        using var json = JsonDocument.Parse(stream.ToArray());
        var root = json.RootElement;
        Assert.Equal(10, root.GetProperty("frames").GetInt32());
        // Ten equal frames of 1 + 2 + 0.5 ms, so any percentile is 3.5.
        Assert.Equal(3.5, root.GetProperty("work_ms").GetProperty("p99").GetDouble(), 3);
        foreach (var stage in new[] { "update_ms", "render_ms", "present_ms" })
            Assert.True(root.GetProperty(stage).TryGetProperty("p95", out _));
        Assert.Equal(0, root.GetProperty("frames_over_budget").GetInt32());
        Assert.Equal(3, root.GetProperty("gc_collections").EnumerateObject().Count());
        Assert.Equal(2, root.GetProperty("draw_calls_per_frame").GetProperty("max").GetInt32());
        Assert.Equal(1, root.GetProperty("texture_switches_per_frame").GetProperty("mean").GetDouble(), 3);
        Assert.Equal(JsonValueKind.Number, root.GetProperty("first_drawn_frame_ms_from_process_start").ValueKind);
        Assert.Equal(0, root.GetProperty("frames_held").GetInt32());
    }

    [Fact]
    public void The_recent_window_keeps_the_last_frames_only()
    {
        var stats = new FrameStats(keepHistory: false);
        // Fills the window with slow frames, then adds as many fast ones. A single slow frame left
        // over would put the maximum at 100.
        for (var i = 0; i < FrameStats.RecentFrames; i++)
            stats.Add(new FrameSample(100f, 0f, 0f, default));
        for (var i = 0; i < FrameStats.RecentFrames; i++)
            stats.Add(new FrameSample(1f, 0f, 0f, default));

        Assert.Equal(1, stats.RecentWork().Max, 3);
        Assert.Throws<InvalidOperationException>(() => stats.Summarize());
    }
}
