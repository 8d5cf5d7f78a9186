namespace PuzzleBox.Toolkit.Text;

/// <summary>
/// The layouts made lately, so a text measured when it changes is not laid out again when it is rasterised.
/// The colour of the style does not change a layout and is not part of the key.
/// </summary>
internal sealed class TextLayoutCache(TextLayouter layouter, int capacity = 256)
{
    private readonly Dictionary<(string Markup, TextStyle Style, float WrapWidth), TextLayout> _layouts = [];

    /// <summary>Layouts made (cache misses), for tests and benchmarks.</summary>
    public int Made { get; private set; }

    /// <summary>Forgets every layout, for a change of the fonts they were made with.</summary>
    public void Clear() => _layouts.Clear();

    public TextLayout Get(string markup, in TextStyle style, float wrapWidth)
    {
        var key = (markup, style with { Color = default }, wrapWidth);
        if (_layouts.TryGetValue(key, out var layout))
            return layout;
        if (_layouts.Count >= capacity)
            _layouts.Clear();
        layout = layouter.Layout(markup, style, wrapWidth);
        _layouts[key] = layout;
        Made++;
        return layout;
    }
}
