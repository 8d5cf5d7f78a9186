using System.Numerics;

namespace PuzzleBox.Toolkit.Display;

public partial class Container
{
    /// <summary>The scrolling of the children, or null when the container does not scroll.</summary>
    public ScrollPane? ScrollPane { get; private set; }

    /// <summary>Makes the children scroll inside the container's rectangle; the content size is the children's extent.</summary>
    public ScrollPane EnableScrolling(ScrollDirection direction)
    {
        ScrollPane ??= new ScrollPane(this, direction);
        ScrollPane.Direction = direction;
        UpdateContentSize();
        return ScrollPane;
    }

    /// <summary>Measures the children again for the scroll range (after adding or moving children).</summary>
    public virtual void UpdateContentSize()
    {
        if (ScrollPane is null)
            return;
        var extent = Vector2.Zero;
        foreach (var c in _children)
            extent = Vector2.Max(extent, c.Position + (c.PivotAsAnchor ? c.Size * (Vector2.One - c.Pivot) : c.Size));
        ScrollPane.ContentSize = extent;
    }
}
