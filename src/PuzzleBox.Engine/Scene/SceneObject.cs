namespace PuzzleBox.Engine.Scene;

/// <summary>A named object of the scene that holds components, like "main".</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];

    internal SceneObject(string name, SceneGraph scene)
    {
        Name = name;
        Scene = scene;
    }

    public string Name { get; }

    public SceneGraph Scene { get; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Attaches a new component; its creation callback runs before this returns.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Owner = this;
        _components.Add(component);
        Scene.Attached(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match)
                return match;
        }

        return null;
    }

    /// <summary>Delivers a named message to every component, in attachment order.</summary>
    public void SendMessage(string name, object? argument = null)
    {
        for (var i = 0; i < _components.Count; i++)
            Scene.Guard(_components[i], static (c, s) => c.OnMessage(s.name, s.argument), (name, argument));
    }
}
