using PuzzleBox.Engine.Logging;

namespace PuzzleBox.Toolkit.Controllers;

/// <summary>
/// A named set of pages of a component; exactly one page is selected. Selecting a page drives the gears
/// that the design put on the component's children, then raises <see cref="Changed"/>.
/// </summary>
public sealed class Controller(string name, IReadOnlyList<string> pages)
{
    private readonly List<Gear> _gears = [];
    private int _selected;

    public string Name { get; } = name;

    public IReadOnlyList<string> Pages { get; } = pages;

    public int PageCount => Pages.Count;

    /// <summary>Raised after the selection changed and the gears were applied.</summary>
    public event Action<Controller>? Changed;

    public int SelectedIndex
    {
        get => _selected;
        set => Select(value, animate: true);
    }

    /// <summary>The selected page's name; setting an unknown name is logged and ignored.</summary>
    public string SelectedPage
    {
        get => Pages.Count == 0 ? string.Empty : Pages[_selected];
        set
        {
            var i = IndexOf(value);
            if (i < 0)
                Log.Error($"UI: controller '{Name}' has no page '{value}'.");
            else
                SelectedIndex = i;
        }
    }

    /// <summary>The index of the selected page before the last change.</summary>
    public int PreviousIndex { get; private set; }

    public int IndexOf(string page)
    {
        for (var i = 0; i < Pages.Count; i++)
        {
            if (string.Equals(Pages[i], page, StringComparison.Ordinal))
                return i;
        }

        return -1;
    }

    /// <summary>Selects a page; an index outside the pages is logged and ignored. Gears tween only when <paramref name="animate"/>.</summary>
    public void Select(int index, bool animate)
    {
        if (index < 0 || index >= Pages.Count)
        {
            Log.Error($"UI: controller '{Name}' has no page {index} (it has {Pages.Count}).");
            return;
        }

        if (index == _selected)
            return;
        PreviousIndex = _selected;
        _selected = index;
        Apply(animate);
        Changed?.Invoke(this);
    }

    internal void AddGear(Gear gear) => _gears.Add(gear);

    /// <summary>Sets every gear to the selected page at once.</summary>
    internal void Apply(bool animate)
    {
        foreach (var g in _gears)
            g.Apply(_selected, animate);
    }
}
