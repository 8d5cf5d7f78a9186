using System.Numerics;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Toolkit.Controllers;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Transitions;

namespace PuzzleBox.Toolkit.Display;

/// <summary>
/// A node with children, drawn in index order (sorting order first). Components built from a design are
/// containers that also carry the design's controllers and transitions.
/// </summary>
public partial class Container : Node
{
    private static readonly HashSet<string> MissingReported = new(StringComparer.Ordinal);
    private readonly List<Node> _children = [];
    private List<Controller>? _controllers;
    private List<Transition>? _transitions;
    private Vector2 _contentOffset;
    private Matrix3x2 _scrolledWorld;
    private int _scrolledVersion;
    private bool _clipChildren;

    public IReadOnlyList<Node> Children => _children;

    /// <summary>The children as the list they are kept in, for the draw walk (no interface calls per child).</summary>
    internal List<Node> ChildList => _children;

    public int ChildCount => _children.Count;

    /// <summary>Children outside the container's rectangle are cut off (also for touches).</summary>
    public bool ClipChildren
    {
        get => _clipChildren;
        set
        {
            if (value == _clipChildren)
                return;
            _clipChildren = value;
            Stage?.Reshaped();
        }
    }

    /// <summary>When true the container's own rectangle takes touches, not only its children.</summary>
    public bool Opaque { get; set; }

    /// <summary>The package and component the container was built from, or null for one made in code.</summary>
    public string? PackageName { get; internal set; }

    public string? ComponentName { get; internal set; }

    /// <summary>How far the children are scrolled: the content point drawn at the container's top-left corner.</summary>
    public Vector2 ContentOffset
    {
        get => _contentOffset;
        set
        {
            if (value == _contentOffset)
                return;
            _contentOffset = value;
            // The container's own transform stays; its children's canvas transforms all move.
            Drawn.Valid = false;
            DrawChanged(DrawChange.Subtree);
        }
    }

    /// <summary>The transform from the children's space to canvas space.</summary>
    public Matrix3x2 ChildrenWorldMatrix =>
        _contentOffset == Vector2.Zero ? WorldMatrix : Matrix3x2.CreateTranslation(-_contentOffset) * WorldMatrix;

    protected internal override bool HitsSelf => Opaque;

    /// <summary>The children's canvas transform in the last draw walk: the container's own, moved by the scroll.</summary>
    internal ref readonly Matrix3x2 DrawnChildrenWorld
    {
        get
        {
            if (_contentOffset == Vector2.Zero)
                return ref Drawn.World;
            if (_scrolledVersion != Drawn.Version)
            {
                _scrolledWorld = Matrix3x2.CreateTranslation(-_contentOffset) * Drawn.World;
                _scrolledVersion = Drawn.Version;
            }

            return ref _scrolledWorld;
        }
    }

    public Node GetChildAt(int index) => _children[index];

    public int GetChildIndex(Node child) => _children.IndexOf(child);

    public T AddChild<T>(T child) where T : Node => AddChildAt(child, _children.Count);

    /// <summary>Adds (or moves) the child at the index, kept within the children of its sorting order.</summary>
    public T AddChildAt<T>(T child, int index) where T : Node
    {
        ArgumentNullException.ThrowIfNull(child);
        if (ReferenceEquals(child.Parent, this))
        {
            SetChildIndex(child, index);
            return child;
        }

        child.Parent?.RemoveChild(child);
        _children.Insert(ClampIndex(child, index, insert: true), child);
        child.Parent = this;
        child.SetStage(Stage);
        Stage?.Reshaped();
        OnChildrenChanged();
        return child;
    }

    public void RemoveChild(Node child, bool dispose = false)
    {
        var i = _children.IndexOf(child);
        if (i < 0)
            return;
        _children.RemoveAt(i);
        child.Parent = null;
        child.Drawn.Forget();
        child.SetStage(null);
        Stage?.Reshaped();
        OnChildrenChanged();
        if (dispose)
            child.Dispose();
    }

    public void RemoveChildAt(int index, bool dispose = false) => RemoveChild(_children[index], dispose);

    public void RemoveChildren(bool dispose = false)
    {
        for (var i = _children.Count - 1; i >= 0; i--)
            RemoveChild(_children[i], dispose);
    }

    /// <summary>Moves a child to an index, kept within the children of its sorting order.</summary>
    public void SetChildIndex(Node child, int index)
    {
        var old = _children.IndexOf(child);
        if (old < 0)
            return;
        _children.RemoveAt(old);
        var at = ClampIndex(child, index, insert: true);
        _children.Insert(at, child);
        if (at != old)
            Stage?.Reshaped();
    }

    /// <summary>The direct child with that name; a missing one is logged once per design and name.</summary>
    public Node? GetChild(string name)
    {
        var child = GetChildOrNull(name);
        if (child is null)
            ReportMissing(name, "child");
        return child;
    }

    /// <summary>The direct child with that name, or null without a log entry.</summary>
    public Node? GetChildOrNull(string name)
    {
        foreach (var c in _children)
        {
            if (string.Equals(c.Name, name, StringComparison.Ordinal))
                return c;
        }

        return null;
    }

    /// <summary>The direct child with that name and kind; a missing or different one is logged once and gives null.</summary>
    public T? GetChild<T>(string name) where T : Node
    {
        var child = GetChildOrNull(name);
        if (child is T typed)
            return typed;
        ReportMissing(name, child is null ? "child" : $"{typeof(T).Name} child (found {child.GetType().Name})");
        return null;
    }

    /// <summary>The direct child with that name and kind, or null without a log entry.</summary>
    public T? GetChildOrNull<T>(string name) where T : Node => GetChildOrNull(name) as T;

    /// <summary>A descendant by a path of names separated by '/' ("_Panel/_CloseBtn"), or null.</summary>
    public Node? FindChild(string path)
    {
        Container? at = this;
        Node? found = null;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            found = at?.GetChildOrNull(part);
            if (found is null)
                return null;
            at = found as Container;
        }

        return found;
    }

    public IReadOnlyList<Controller> Controllers => (IReadOnlyList<Controller>?)_controllers ?? [];

    public IReadOnlyList<Transition> Transitions => (IReadOnlyList<Transition>?)_transitions ?? [];

    /// <summary>The controller with that name; a missing one is logged once.</summary>
    public Controller? GetController(string name)
    {
        var c = GetControllerOrNull(name);
        if (c is null)
            ReportMissing(name, "controller");
        return c;
    }

    public Controller? GetControllerOrNull(string name)
    {
        if (_controllers is null)
            return null;
        foreach (var c in _controllers)
        {
            if (string.Equals(c.Name, name, StringComparison.Ordinal))
                return c;
        }

        return null;
    }

    /// <summary>The transition with that name; a missing one is logged once.</summary>
    public Transition? GetTransition(string name)
    {
        var t = GetTransitionOrNull(name);
        if (t is null)
            ReportMissing(name, "transition");
        return t;
    }

    public Transition? GetTransitionOrNull(string name)
    {
        if (_transitions is null)
            return null;
        foreach (var t in _transitions)
        {
            if (string.Equals(t.Name, name, StringComparison.Ordinal))
                return t;
        }

        return null;
    }

    public void AddController(Controller controller) => (_controllers ??= []).Add(controller);

    public void AddTransition(Transition transition) => (_transitions ??= []).Add(transition);

    /// <summary>Called after a child was added or removed.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    internal override void SetStage(UIStage? stage)
    {
        if (ReferenceEquals(Stage, stage))
            return;
        base.SetStage(stage);
        foreach (var c in _children)
            c.SetStage(stage);
        if (_transitions is null)
            return;
        foreach (var t in _transitions)
            t.OnOwnerStageChanged(stage is not null);
    }

    protected override void OnDisposed()
    {
        if (_transitions is not null)
        {
            foreach (var t in _transitions)
                t.Stop(setToEnd: false);
        }

        for (var i = _children.Count - 1; i >= 0; i--)
            _children[i].Dispose();
        base.OnDisposed();
    }

    internal void Resort(Node child)
    {
        var i = _children.IndexOf(child);
        if (i < 0)
            return;
        _children.RemoveAt(i);
        var at = ClampIndex(child, child.SortingOrder == 0 ? i : int.MaxValue, insert: true);
        _children.Insert(at, child);
        if (at != i)
            Stage?.Reshaped();
    }

    private int ClampIndex(Node child, int index, bool insert)
    {
        // Children are ordered by sorting order; a child may only move among those of its own order.
        var order = child.SortingOrder;
        var lo = 0;
        while (lo < _children.Count && _children[lo].SortingOrder < order)
            lo++;
        var hi = lo;
        while (hi < _children.Count && _children[hi].SortingOrder == order)
            hi++;
        var max = insert ? hi : hi - 1;
        return Math.Clamp(index, lo, max);
    }

    private void ReportMissing(string name, string what)
    {
        var owner = ComponentName ?? Name;
        if (MissingReported.Add($"{PackageName}/{owner}/{what}/{name}"))
            Log.Error($"UI: '{owner}' has no {what} '{name}'.");
    }

    internal static void ResetReports() => MissingReported.Clear();
}
