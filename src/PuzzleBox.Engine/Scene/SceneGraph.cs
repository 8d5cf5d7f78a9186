using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Engine.Scene;

/// <summary>
/// The scene objects and their components, driven by the frame loop. An exception thrown by a
/// component is logged with its stack trace and the loop goes on.
/// </summary>
public sealed class SceneGraph
{
    private readonly List<SceneObject> _objects = [];
    private readonly List<Component> _all = [];

    public IReadOnlyList<SceneObject> Objects => _objects;

    public SceneObject Create(string name)
    {
        var obj = new SceneObject(name, this);
        _objects.Add(obj);
        return obj;
    }

    public SceneObject? Find(string name) => _objects.Find(o => o.Name == name);

    internal void Attached(Component component)
    {
        _all.Add(component);
        Guard(component, static (c, _) => c.OnCreate(), 0);
    }

    /// <summary>Runs every component's per-frame update in attachment order; components attached meanwhile run next frame.</summary>
    public void Update()
    {
        var count = _all.Count;
        for (var i = 0; i < count; i++)
            Guard(_all[i], static (c, _) => c.OnUpdate(), 0);
    }

    /// <summary>Runs every component's render; true when none of them left content out (<see cref="Component.ContentPending"/>).</summary>
    public bool Render(IRenderer renderer)
    {
        var count = _all.Count;
        var complete = true;
        for (var i = 0; i < count; i++)
        {
            Guard(_all[i], static (c, r) => c.OnRender(r), renderer);
            complete &= !_all[i].ContentPending;
        }

        return complete;
    }

    public void Focus(bool focused)
    {
        for (var i = 0; i < _all.Count; i++)
            Guard(_all[i], static (c, f) => c.OnFocus(f), focused);
    }

    public void Saving()
    {
        for (var i = 0; i < _all.Count; i++)
            Guard(_all[i], static (c, _) => c.OnSaving(), 0);
    }

    public void Quit()
    {
        for (var i = 0; i < _all.Count; i++)
            Guard(_all[i], static (c, _) => c.OnQuit(), 0);
    }

    /// <summary>Forgets every object and component; part of the process-wide reset at boot.</summary>
    public void Clear()
    {
        _objects.Clear();
        _all.Clear();
    }

    internal void Guard<TState>(Component component, Action<Component, TState> call, TState state)
    {
        try
        {
            call(component, state);
        }
#pragma warning disable CA1031 // a faulty component must not stop the frame loop
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Exception(e);
        }
    }
}
