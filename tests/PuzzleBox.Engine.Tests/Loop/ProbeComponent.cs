/*
 * Writes each callback as "name.event" into a list the caller owns, so several probes given the
 * same list show their relative order.
 */
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Engine.Scene;

namespace PuzzleBox.Engine.Tests.Loop;

/// <summary>A component that records its callbacks in a shared journal and can be told to throw.</summary>
internal sealed class ProbeComponent(string name, List<string> journal) : Component
{
    public bool ThrowOnUpdate { get; set; }

    public Action? OnQuitAction { get; set; }

    protected override void OnCreate() => journal.Add($"{name}.create");

    protected override void OnUpdate()
    {
        // Recorded before the throw, so a failing update still appears in the journal.
        journal.Add($"{name}.update");
        if (ThrowOnUpdate)
            throw new InvalidOperationException($"{name} failed");
    }

    protected override void OnRender(IRenderer renderer) => journal.Add($"{name}.render");

    protected override void OnFocus(bool focused) => journal.Add($"{name}.focus:{focused}");

    protected override void OnQuit()
    {
        // Recorded first, so the entry is there whatever the action does.
        journal.Add($"{name}.quit");
        OnQuitAction?.Invoke();
    }
}
