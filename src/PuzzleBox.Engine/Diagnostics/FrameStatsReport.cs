/*
 * Serialises a finished summary into one indented JSON object with a fixed set of top-level keys,
 * whatever the run contained. The path overload prepares the folder and file, then hands the open
 * stream to the stream overload, which emits the fields in order and uses Times for each group of
 * percentiles. Nothing is measured here: values are only rounded on the way out, and figures the
 * run could not supply become JSON null. The code keeps no state between calls.
 */
using System.Text.Json;

namespace PuzzleBox.Engine.Diagnostics;

/// <summary>Writes a run's <see cref="FrameStatsSummary"/> as JSON, times in milliseconds.</summary>
public static class FrameStatsReport
{
    /// <summary>
    /// The stream stays open for the caller, who owns it; only the JSON writer created here is
    /// disposed.
    /// </summary>
    public static void Write(Stream to, FrameStatsSummary s)
    {
        // Disposal at the end of the method flushes the buffered JSON into the stream, so the
        // output is complete only once this method returns.
        using var json = new Utf8JsonWriter(to, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteNumber("frames", s.Frames);
        json.WriteNumber("budget_ms", Math.Round(FrameStats.BudgetMs, 3));
        Times(json, "work_ms", s.Work);
        Times(json, "update_ms", s.Update);
        Times(json, "render_ms", s.Render);
        Times(json, "present_ms", s.Present);
        json.WriteNumber("frames_over_budget", s.FramesOverBudget);
        json.WriteNumber("frames_over_budget_after_first_drawn", s.FramesOverBudgetAfterFirstDrawn);
        json.WriteNumber("frames_over_budget_without_present_after_first_drawn", s.FramesOverBudgetWithoutPresentAfterFirstDrawn);
        // Null means no frame drew the game. The key is written either way, so readers can tell
        // that from a time of 0.
        if (s.FirstDrawnFrameMs is { } first)
            json.WriteNumber("first_drawn_frame_ms_from_process_start", Math.Round(first, 1));
        else
            json.WriteNull("first_drawn_frame_ms_from_process_start");
        json.WriteNumber("frames_held", s.FramesHeld);
        json.WriteStartObject("jit");
        // The three figures are written together or not at all: one missing value turns all three
        // into null.
        if (s.JitMethodsBeforeFirstDrawn is { } methods && s.JitMsBeforeFirstDrawn is { } ms && s.JitMethodsOnFrameThreadBeforeFirstDrawn is { } here)
        {
            json.WriteNumber("methods_before_first_drawn", methods);
            json.WriteNumber("ms_before_first_drawn", Math.Round(ms, 1));
            json.WriteNumber("main_thread_methods_before_first_drawn", here);
        }
        else
        {
            json.WriteNull("methods_before_first_drawn");
            json.WriteNull("ms_before_first_drawn");
            json.WriteNull("main_thread_methods_before_first_drawn");
        }

        // These counts are not nullable, so they stay outside the branch and read 0 when nothing
        // was compiled.
        json.WriteNumber("methods_in_frames_after_first_drawn", s.JitMethodsAfterFirstDrawn);
        json.WriteNumber("frames_compiling_after_first_drawn", s.FramesCompilingAfterFirstDrawn);
        json.WriteEndObject();
        json.WriteStartObject("gc_collections");
        // The index becomes the key, so three entries give gen0, gen1 and gen2.
        for (var g = 0; g < s.Collections.Count; g++)
            json.WriteNumber($"gen{g}", s.Collections[g]);
        json.WriteEndObject();
        json.WriteNumber("allocated_bytes", s.AllocatedBytes);
        json.WriteStartObject("draw_calls_per_frame");
        json.WriteNumber("mean", Math.Round(s.DrawCallsMean, 2));
        json.WriteNumber("max", s.DrawCallsMax);
        json.WriteEndObject();
        json.WriteStartObject("texture_switches_per_frame");
        json.WriteNumber("mean", Math.Round(s.TextureSwitchesMean, 2));
        json.WriteNumber("max", s.TextureSwitchesMax);
        json.WriteEndObject();
        json.WriteNumber("quads_per_frame_mean", Math.Round(s.QuadsMean, 1));
        json.WriteStartArray("slowest_frames");
        // Keeps the order of the list; an empty list gives an empty array.
        foreach (var (frame, sample) in s.Slowest)
        {
            json.WriteStartObject();
            json.WriteNumber("frame", frame);
            json.WriteNumber("work_ms", Math.Round(sample.WorkMs, 3));
            json.WriteNumber("update_ms", Math.Round(sample.UpdateMs, 3));
            json.WriteNumber("render_ms", Math.Round(sample.RenderMs, 3));
            json.WriteNumber("present_ms", Math.Round(sample.PresentMs, 3));
            json.WriteNumber("quads", sample.Counts.Quads);
            json.WriteNumber("jit_methods", sample.JitMethods);
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>Writes the summary to a file, creating its folder.</summary>
    public static void Write(string path, FrameStatsSummary summary)
    {
        // Resolving the full path first gives a bare name such as "stats.json" the current
        // directory as its folder; a root path has none, hence the check below.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        // Replaces an existing file, and closes only after the inner call has flushed its JSON.
        using var file = File.Create(path);
        Write(file, summary);
    }

    private static void Times(Utf8JsonWriter json, string name, TimeFigures t)
    {
        json.WriteStartObject(name);
        json.WriteNumber("p50", Math.Round(t.P50, 3));
        json.WriteNumber("p95", Math.Round(t.P95, 3));
        json.WriteNumber("p99", Math.Round(t.P99, 3));
        json.WriteNumber("max", Math.Round(t.Max, 3));
        json.WriteNumber("mean", Math.Round(t.Mean, 3));
        json.WriteEndObject();
    }
}
