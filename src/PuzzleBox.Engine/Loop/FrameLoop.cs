using PuzzleBox.Engine.Input;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Engine.Routines;
using PuzzleBox.Engine.Scene;
using PuzzleBox.Engine.Storage;
using PuzzleBox.Engine.Threading;
using PuzzleBox.Engine.Time;

namespace PuzzleBox.Engine.Loop;

/// <summary>
/// One frame of the engine, the same for the window and for tests: advance the clock, gather input,
/// update the scene, step routines, deliver work posted to the main thread (web completions), commit
/// the preference store when it has been dirty for <see cref="CommitInterval"/>, and render. Every commit
/// first lets the components hand over what they hold in memory.
/// An exception escaping any stage is logged with its stack trace and the frame goes on.
/// </summary>
public sealed class FrameLoop(
    IFrameClock clock,
    IInputProvider inputProvider,
    InputState input,
    SceneGraph scene,
    IPreferenceStore prefs,
    RoutineRunner routines,
    MainThreadDispatcher mainThread)
{
    // Delegates made once so a frame allocates nothing.
    private readonly Action _beginFrame = clock.BeginFrame;
    private readonly Action _gather = () => inputProvider.Gather(input);
    private readonly Action _commit = () =>
    {
        scene.Saving();
        prefs.Commit();
    };

    private readonly Action _waitForWrites = prefs.WaitForWrites;
    private float _dirtyFor;
    private bool _focused = true;

    /// <summary>Seconds a change may wait in memory before the store is written.</summary>
    public float CommitInterval { get; init; } = 3f;

    /// <summary>The colour behind the canvas (the letterbox bars).</summary>
    public ColorF ClearColor { get; set; } = new(0, 0, 0);

    /// <summary>Set by <see cref="RequestQuit"/>; the backend ends its loop and calls <see cref="Quit"/>.</summary>
    public bool QuitRequested { get; private set; }

    public bool HasQuit { get; private set; }

    public bool Focused => _focused;

    public void RequestQuit() => QuitRequested = true;

    public void Tick(IRenderer renderer)
    {
        Update();
        Render(renderer);
    }

    /// <summary>The first half of <see cref="Tick"/>: everything up to drawing.</summary>
    public void Update()
    {
        Guard(_beginFrame);
        input.BeginFrame();
        Guard(_gather);
        scene.Update();
        routines.Step();
        mainThread.Drain();
        CommitWhenDue();
    }

    /// <summary>Reports a focus change to the components; losing focus writes the store at once.</summary>
    public void SetFocus(bool focused)
    {
        if (focused == _focused)
            return;
        _focused = focused;
        if (!focused)
            input.CancelAll();
        scene.Focus(focused);
        if (!focused)
            Commit();
    }

    /// <summary>Ends the run once: every component's quit callback, then the store is written and its last write waited for.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;
        HasQuit = true;
        QuitRequested = true;
        scene.Quit();
        Commit();
        Guard(_waitForWrites);
    }

    private void CommitWhenDue()
    {
        if (!prefs.IsDirty)
        {
            _dirtyFor = 0;
            return;
        }

        _dirtyFor += clock.DeltaTime;
        if (_dirtyFor >= CommitInterval)
            Commit();
    }

    private void Commit()
    {
        _dirtyFor = 0;
        Guard(_commit);
    }

    /// <summary>
    /// The second half of <see cref="Tick"/>: draws the scene into the renderer's frame. False when a component
    /// left content out that is still being prepared (<see cref="Component.ContentPending"/>).
    /// </summary>
    public bool Render(IRenderer renderer)
    {
        var begun = false;
        var complete = true;
        try
        {
            renderer.BeginFrame(ClearColor);
            begun = true;
            complete = scene.Render(renderer);
        }
#pragma warning disable CA1031 // a drawing fault costs one frame's picture, not the run
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Exception(e);
        }
        finally
        {
            if (begun)
                EndFrame(renderer);
        }

        return complete;
    }

    private static void EndFrame(IRenderer renderer)
    {
        try
        {
            renderer.EndFrame();
        }
#pragma warning disable CA1031 // as above
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Exception(e);
        }
    }

    private static void Guard(Action stage)
    {
        try
        {
            stage();
        }
#pragma warning disable CA1031 // the loop must survive any fault of one stage
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Exception(e);
        }
    }
}
