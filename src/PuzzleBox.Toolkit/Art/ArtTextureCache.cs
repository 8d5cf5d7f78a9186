using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Graphics;

namespace PuzzleBox.Toolkit.Art;

/// <summary>
/// Rasterised pictures by (renderer, package, item, rounded size, pixel scale), least recently used first
/// out once the bytes held pass a budget. Evicted pictures give their atlas slot back.
/// </summary>
internal sealed class ArtTextureCache(long byteBudget, AtlasSet atlases)
{
    private readonly Dictionary<ArtKey, LinkedListNode<Entry>> _map = [];
    private readonly LinkedList<Entry> _order = [];
    private long _bytes;

    public int Count => _map.Count;

    public long Bytes => _bytes;

    public bool TryGet(in ArtKey key, out TextureId texture, out RectangleF uv)
    {
        if (_map.TryGetValue(key, out var node))
        {
            if (node != _order.First)
            {
                _order.Remove(node);
                _order.AddFirst(node);
            }

            texture = node.Value.Slot.Texture;
            uv = node.Value.Uv;
            return true;
        }

        texture = default;
        uv = default;
        return false;
    }

    public void Add(in ArtKey key, in AtlasSlot slot, RectangleF uv)
    {
        Remove(key);
        var entry = new Entry(key, slot, uv, (long)slot.Width * slot.Height * 4);
        _map[key] = _order.AddFirst(entry);
        _bytes += entry.Bytes;
        while (_bytes > byteBudget && _order.Last is { } last && last != _order.First)
            Evict(last);
    }

    /// <summary>Frees every picture of one renderer, or of one renderer at scales other than <paramref name="keepScale"/>.</summary>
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
        _bytes -= node.Value.Bytes;
        atlases.For(node.Value.Key.Renderer).Remove(node.Value.Slot);
    }

    private sealed record Entry(ArtKey Key, AtlasSlot Slot, RectangleF Uv, long Bytes);
}
