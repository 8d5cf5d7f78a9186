/*
 * An in-memory art source for tests: Add records a size and a texture id under "package/item", and
 * the lookups read them back without painting or touching the renderer.
 */
using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Graphics;

namespace PuzzleBox.Toolkit.Tests.Support;

/// <summary>Pictures that exist by name, each with its own texture id.</summary>
public sealed class FakeArt : IArtSource
{
    private readonly Dictionary<string, Vector2> _items = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _ids = new(StringComparer.Ordinal);

    public FakeArt Add(string package, string item, float width = 50, float height = 50)
    {
        _items[$"{package}/{item}"] = new Vector2(width, height);
        // Ids count up from 1000: the first two different items get 1000 and 1001.
        _ids[$"{package}/{item}"] = 1000 + _ids.Count;
        return this;
    }

    /// <summary>
    /// Throws KeyNotFoundException for an item that was not added.
    /// </summary>
    public int TextureOf(string package, string item) => _ids[$"{package}/{item}"];

    public Vector2? NaturalSize(string package, string item) =>
        _items.TryGetValue($"{package}/{item}", out var s) ? s : null;

    /// <summary>
    /// The sprite takes the requested size, not the natural one, and has the same texture id at
    /// each size.
    /// </summary>
    public bool TryGet(IRenderer renderer, string package, string item, float width, float height, bool resizing, out Sprite sprite)
    {
        var found = _ids.TryGetValue($"{package}/{item}", out var id);
        sprite = found ? new Sprite(new TextureId(id), RectangleF.Unit, width, height) : default;
        return found;
    }
}
