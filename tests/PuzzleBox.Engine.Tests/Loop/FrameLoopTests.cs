/*
 * Drives the engine's frame loop without a window: each test boots an EngineHost, steps it by hand
 * and reads what happened. Probe components write their callbacks into one journal, so a single
 * list shows both which callbacks ran and in what order. The remaining tests look at the clock,
 * the preference store and the pointer input, partly through the host and partly through the
 * static Platform.
 */
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Storage;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Engine.Tests.Loop;

public sealed class FrameLoopTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the journal starts empty every
    /// time.
    /// </summary>
    private readonly List<string> _journal = [];

    [Fact]
    public void Components_run_in_attachment_order_and_a_throwing_one_is_logged_while_the_loop_goes_on()
    {
        using var host = EngineHost.Boot(main =>
        {
            main.AddComponent(new ProbeComponent("a", _journal) { ThrowOnUpdate = true });
            main.AddComponent(new ProbeComponent("b", _journal));
        });

        host.StepFrames(2);

        // Both updates come before the first render, and a still renders and updates again after
        // throwing: an exception ends that one callback, not the component.
        Assert.Equal(
            ["a.create", "b.create", "a.update", "b.update", "a.render", "b.render", "a.update", "b.update", "a.render", "b.render"],
            _journal);
        var exceptions = host.Log.Entries.Where(e => e.Type == LogType.Exception).ToList();
        Assert.Equal(2, exceptions.Count);
        Assert.Contains("a failed", exceptions[0].Message, StringComparison.Ordinal);
        Assert.Contains(nameof(ProbeComponent), exceptions[0].StackTrace, StringComparison.Ordinal);
    }

    [Fact]
    public void The_clock_advances_by_exactly_the_requested_steps()
    {
        using var host = EngineHost.Boot();

        host.StepFrames(100, 0.01);

        Assert.Equal(100, host.FrameCount);
        // Compared to nine decimals because 0.01 has no exact double, so a hundred additions may
        // drift slightly from 1.0.
        Assert.Equal(1.0, host.Time, 9);
        Assert.Equal(0.01f, Platform.Clock.DeltaTime);
    }

    [Fact]
    public void A_dirty_store_is_committed_once_it_has_waited_the_commit_interval()
    {
        using var host = EngineHost.Boot();
        var prefs = (MemoryPreferenceStore)host.Prefs;

        // Ten seconds with nothing changed must not cause a commit.
        host.RunFor(10);
        Assert.Equal(0, prefs.CommitCount);

        prefs.SetInt("coins", 10);
        host.RunFor(2.9);
        Assert.Equal(0, prefs.CommitCount);
        // A second change does not restart the wait. The commit comes within 3.1 seconds of the
        // first change, though only 0.2 seconds after this one.
        prefs.SetInt("coins", 11);
        host.RunFor(0.2);
        Assert.Equal(1, prefs.CommitCount);
        Assert.False(prefs.IsDirty);

        host.RunFor(10);
        Assert.Equal(1, prefs.CommitCount);
    }

    [Fact]
    public void Losing_focus_tells_the_components_and_commits_at_once()
    {
        using var host = EngineHost.Boot(main => main.AddComponent(new ProbeComponent("a", _journal)));
        var prefs = (MemoryPreferenceStore)host.Prefs;
        prefs.SetInt("coins", 10);

        host.SetFocus(false);
        // Repeating the same focus state must give no second callback. No frame is stepped in this
        // test, so the one commit comes from losing focus and not from the interval.
        host.SetFocus(false);
        host.SetFocus(true);

        Assert.Equal(1, prefs.CommitCount);
        Assert.Equal(["a.create", "a.focus:False", "a.focus:True"], _journal);
    }

    [Fact]
    public void Quitting_runs_every_quit_callback_then_writes_what_they_saved()
    {
        using var folder = new TempFolder();
        var store = FilePreferenceStore.Open(folder.Path);
        using var host = EngineHost.Boot(
            main =>
            {
                // The value is saved inside the quit callback, so it reaches the file only if the
                // store is written after the callbacks.
                main.AddComponent(new ProbeComponent("a", _journal) { OnQuitAction = () => Platform.Prefs.SetInt("lastQuit", 1) });
                main.AddComponent(new ProbeComponent("b", _journal));
            },
            new HeadlessOptions { Prefs = store });

        host.Step(1.0 / 60);
        Platform.Screen.Quit();
        Assert.True(host.Platform.Loop.QuitRequested);
        host.Quit();
        // A second Quit must not run the callbacks again; the counts below stay at one.
        host.Quit();

        Assert.Equal(1, _journal.Count(e => e == "a.quit"));
        Assert.Equal(1, _journal.Count(e => e == "b.quit"));
        // Quitting waits for the writer thread: the file holds the value before the store is closed.
        Assert.Contains("\"lastQuit\": 1", File.ReadAllText(store.FilePath), StringComparison.Ordinal);
        // Closed by hand, because a folder can't be opened again while another store holds it.
        store.Dispose();
        using var reopened = FilePreferenceStore.Open(folder.Path);
        Assert.Equal(1, reopened.GetInt("lastQuit", 0));
    }

    [Fact]
    public void Scripted_taps_arrive_in_window_pixels_through_the_letterbox()
    {
        using var host = EngineHost.Boot();
        // The window is wider than the picture, leaving a bar of 140 pixels on the left: x 360
        // becomes 500, while y stays 640.
        host.Screen.SetSize(1000, 1280);

        host.PointerDown(new System.Numerics.Vector2(360, 640));
        host.Step(1.0 / 60);

        var e = Assert.Single(Platform.Input.PointerEvents);
        Assert.Equal(new System.Numerics.Vector2(500, 640), e.Position);
        Assert.Equal(1, Platform.Input.TouchCount);

        host.PointerUp(new System.Numerics.Vector2(360, 640));
        host.Step(1.0 / 60);
        Assert.Equal(0, Platform.Input.TouchCount);

        // Pointer events last for one frame, so a step without new input leaves the list empty.
        host.Step(1.0 / 60);
        Assert.Empty(Platform.Input.PointerEvents);
    }
}
