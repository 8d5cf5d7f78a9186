using System.Numerics;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Toolkit.Input;
using PuzzleBox.Toolkit.Packages;

namespace PuzzleBox.Toolkit.Display;

/// <summary>
/// A scrolling list of items made from one component (<see cref="ItemUrl"/>), all of the item's size,
/// laid out in rows of <see cref="Columns"/> or in one horizontal row. <see cref="ItemRenderer"/> fills
/// an item for its index. In virtual mode only the rows in view and one spare exist; scrolling hands the
/// item nodes that left the view to the indices coming in.
/// </summary>
public class ListView : Container
{
    private readonly Dictionary<int, Node> _byIndex = [];
    private readonly Dictionary<Node, int> _indexOf = [];
    private readonly Stack<Node> _free = new();
    private readonly List<int> _leaving = [];
    private readonly TouchHandler _onItemClick;
    private int _count;
    private int _selected = -1;
    private bool _virtual;
    private ListLayout _layout;
    private bool _reportedFactory;

    public ListView()
    {
        _onItemClick = OnItemClick;
        var pane = EnableScrolling(ScrollDirection.Vertical);
        pane.Scrolled += _ => { if (_virtual) ShowRange(); };
    }

    /// <summary>The component every item is made from ("ui://Package/Component").</summary>
    public string? ItemUrl { get; set; }

    /// <summary>Makes item nodes instead of <see cref="ItemUrl"/>, when set.</summary>
    public Func<Node?>? ItemFactory { get; set; }

    public ListItemHandler? ItemRenderer { get; set; }

    /// <summary>An item was clicked (after the selection changed).</summary>
    public event ListItemHandler? ItemClick;

    public ListLayout Layout
    {
        get => _layout;
        set
        {
            _layout = value;
            ScrollPane!.Direction = value == ListLayout.Vertical ? ScrollDirection.Vertical : ScrollDirection.Horizontal;
            Rebuild();
        }
    }

    /// <summary>Items per row in a vertical list.</summary>
    public int Columns { get; set; } = 1;

    public float LineGap { get; set; }

    public float ColumnGap { get; set; }

    public ListSelection Selection { get; set; } = ListSelection.One;

    public bool IsVirtual
    {
        get => _virtual;
        set
        {
            if (value == _virtual)
                return;
            _virtual = value;
            Rebuild();
        }
    }

    /// <summary>The size of one item, taken from the first item made.</summary>
    public Vector2 ItemSize { get; private set; }

    /// <summary>Item nodes that exist (in virtual mode: the ones in view plus spares).</summary>
    public int CreatedItems => _indexOf.Count + _free.Count;

    public int ItemCount
    {
        get => _count;
        set
        {
            _count = Math.Max(0, value);
            if (_selected >= _count)
                _selected = -1;
            Rebuild();
        }
    }

    public int SelectedIndex
    {
        get => _selected;
        set
        {
            _selected = value >= 0 && value < _count ? value : -1;
            foreach (var (index, node) in _byIndex)
                ShowSelection(index, node);
        }
    }

    /// <summary>The node showing item <paramref name="index"/>, or null when it is not made (out of view in virtual mode).</summary>
    public Node? GetItem(int index) => _byIndex.GetValueOrDefault(index);

    /// <summary>The item index a node shows, or -1.</summary>
    public int ItemIndexOf(Node item) => _indexOf.TryGetValue(item, out var i) ? i : -1;

    /// <summary>Where item <paramref name="index"/> sits in the scrolled content.</summary>
    public Vector2 ItemPosition(int index)
    {
        if (_layout == ListLayout.Horizontal)
            return new Vector2(index * (ItemSize.X + ColumnGap), 0f);
        var cols = Math.Max(1, Columns);
        return new Vector2((index % cols) * (ItemSize.X + ColumnGap), (index / cols) * (ItemSize.Y + LineGap));
    }

    public void ScrollToView(int index, bool animated = false)
    {
        if (index < 0 || index >= _count)
            return;
        EnsureItemSize();
        ScrollPane!.ScrollToView(ItemPosition(index), ItemSize, animated);
        if (_virtual)
            ShowRange();
    }

    /// <summary>Calls the item renderer again for every item made.</summary>
    public void RefreshItems()
    {
        foreach (var (index, node) in _byIndex)
            RenderItem(index, node);
    }

    protected override void OnSizeChanged()
    {
        base.OnSizeChanged();
        if (_count > 0)
            Rebuild();
    }

    public override void UpdateContentSize()
    {
        if (ScrollPane is null)
            return;
        if (_count == 0)
        {
            ScrollPane.ContentSize = Vector2.Zero;
            return;
        }

        var last = ItemPosition(_count - 1) + ItemSize;
        ScrollPane.ContentSize = _layout == ListLayout.Horizontal
            ? last
            : new Vector2((Math.Min(_count, Math.Max(1, Columns)) * (ItemSize.X + ColumnGap)) - ColumnGap, last.Y);
    }

    private void Rebuild()
    {
        foreach (var (_, node) in _byIndex)
            Release(node);
        _byIndex.Clear();
        _indexOf.Clear();
        if (_count == 0 || !EnsureItemSize())
        {
            UpdateContentSize();
            return;
        }

        UpdateContentSize();
        ScrollPane!.Offset = ScrollPane.Offset;
        if (_virtual)
        {
            ShowRange();
            return;
        }

        for (var i = 0; i < _count; i++)
            Show(i);
    }

    private void ShowRange()
    {
        if (!EnsureItemSize())
            return;
        var (first, last) = VisibleRange();
        _leaving.Clear();
        foreach (var (index, _) in _byIndex)
        {
            if (index < first || index > last)
                _leaving.Add(index);
        }

        foreach (var index in _leaving)
        {
            var node = _byIndex[index];
            _byIndex.Remove(index);
            _indexOf.Remove(node);
            Release(node);
        }

        for (var i = first; i <= last; i++)
        {
            if (!_byIndex.ContainsKey(i))
                Show(i);
        }
    }

    private (int First, int Last) VisibleRange()
    {
        var offset = ScrollPane!.Offset;
        int first, last, perLine;
        if (_layout == ListLayout.Horizontal)
        {
            var stride = MathF.Max(1f, ItemSize.X + ColumnGap);
            first = (int)(offset.X / stride);
            last = (int)((offset.X + Width) / stride);
            perLine = 1;
        }
        else
        {
            var stride = MathF.Max(1f, ItemSize.Y + LineGap);
            perLine = Math.Max(1, Columns);
            first = (int)(offset.Y / stride) * perLine;
            last = (((int)((offset.Y + Height) / stride) + 1) * perLine) - 1;
        }

        return (Math.Max(0, first), Math.Min(_count - 1, last));
    }

    private void Show(int index)
    {
        var node = _free.Count > 0 ? _free.Pop() : CreateItem();
        if (node is null)
            return;
        node.Visible = true;
        node.Position = ItemPosition(index);
        _byIndex[index] = node;
        _indexOf[node] = index;
        RenderItem(index, node);
    }

    private void RenderItem(int index, Node node)
    {
        ShowSelection(index, node);
        ItemRenderer?.Invoke(index, node);
    }

    private void ShowSelection(int index, Node node)
    {
        if (Selection == ListSelection.One && node is Button b)
            b.Selected = index == _selected;
    }

    private void Release(Node node)
    {
        node.Visible = false;
        _free.Push(node);
    }

    private bool EnsureItemSize()
    {
        if (ItemSize != Vector2.Zero)
            return true;
        var probe = _free.Count > 0 ? _free.Peek() : CreateItem(pushFree: true);
        if (probe is null)
            return false;
        ItemSize = probe.Size;
        return true;
    }

    private Node? CreateItem(bool pushFree = false)
    {
        var node = ItemFactory is not null ? ItemFactory() : ItemUrl is null ? null : UIPackages.CreateFromUrl(ItemUrl);
        if (node is null)
        {
            if (!_reportedFactory)
                Log.Error($"UI: list '{Name}' cannot make its items ('{ItemUrl}').");
            _reportedFactory = true;
            return null;
        }

        node.Click += _onItemClick;
        AddChild(node);
        if (pushFree)
            Release(node);
        return node;
    }

    private void OnItemClick(TouchEvent e)
    {
        if (e.CurrentTarget is not { } node || !_indexOf.TryGetValue(node, out var index))
            return;
        if (Selection == ListSelection.One)
            SelectedIndex = index;
        ItemClick?.Invoke(index, node);
    }
}
