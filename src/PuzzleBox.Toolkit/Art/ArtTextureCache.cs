using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Art;

/// <summary>
/// Rasterised pictures by (renderer, package, item, rounded size, pixel scale), least recently used
/// first out once the pixels held pass a budget. Evicted textures are destroyed on their renderer.
/// </summary>
internal sealed class ArtTextureCache(long pixelBudget)
{
    private readonly Dictionary<ArtKey, LinkedListNode<Entry>> _map = [];
    private readonly LinkedList<Entry> _order = [];
    private long _pixels;

    public int Count => _map.Count;

    public long Pixels => _pixels;

    public bool TryGet(in ArtKey key, out TextureId texture, out RectangleF uv)
    {
        if (_map.TryGetValue(key, out var node))
        {
            if (node != _order.First)
            {
                _order.Remove(node);
                _order.AddFirst(node);
            }

            texture = node.Value.Texture;
            uv = node.Value.Uv;
            return true;
        }

        texture = default;
        uv = default;
        return false;
    }

    public void Add(in ArtKey key, TextureId texture, RectangleF uv, int pixelWidth, int pixelHeight)
    {
        Remove(key);
        var entry = new Entry(key, texture, uv, (long)pixelWidth * pixelHeight);
        _map[key] = _order.AddFirst(entry);
        _pixels += entry.Pixels;
        while (_pixels > pixelBudget && _order.Last is { } last && last != _order.First)
            Evict(last);
    }

    /// <summary>Frees every texture of one renderer, or of one renderer at scales other than <paramref name="keepScale"/>.</summary>
    public void Clear(IRenderer renderer, float? keepScale = null)
    {
        for (var node = _order.First; node is not null;)
        {
            var next = node.Next;
            if (ReferenceEquals(node.Value.Key.Renderer, renderer) && node.Value.Key.Scale != keepScale)
                Evict(node);
            node = next;
        }
    }

    public void Clear()
    {
        while (_order.First is { } node)
            Evict(node);
    }

    private void Remove(in ArtKey key)
    {
        if (_map.TryGetValue(key, out var node))
            Evict(node);
    }

    private void Evict(LinkedListNode<Entry> node)
    {
        _order.Remove(node);
        _map.Remove(node.Value.Key);
        _pixels -= node.Value.Pixels;
        node.Value.Key.Renderer.DestroyTexture(node.Value.Texture);
    }

    private sealed record Entry(ArtKey Key, TextureId Texture, RectangleF Uv, long Pixels);
}
