using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Graphics;

namespace PuzzleBox.Toolkit.Art;

/// <summary>
/// Rasterised pictures by (renderer, package, item, rounded size, pixel scale), least recently used first
/// out once the bytes held pass a budget. Evicted pictures give their atlas slot back and their lease is let go.
/// </summary>
/// <remarks>
/// Each use stamps the picture with the next use count, rather than moving it in a list, so a drawer holding a
/// lease counts its draw with one store; the rare eviction looks for the lowest stamp.
/// </remarks>
internal sealed class ArtTextureCache(long byteBudget, AtlasSet atlases)
{
    private readonly Dictionary<ArtKey, ArtLease> _map = [];
    private readonly List<ArtLease> _released = [];
    private long _bytes;

    public int Count => _map.Count;

    public long Bytes => _bytes;

    /// <summary>Uses counted so far: the stamp of the last use.</summary>
    public long Uses { get; set; }

    public bool TryGet(in ArtKey key, out ArtLease lease)
    {
        if (_map.TryGetValue(key, out var found))
        {
            found.Touch();
            lease = found;
            return true;
        }

        lease = null!;
        return false;
    }

    public ArtLease Add(in ArtKey key, in AtlasSlot slot, RectangleF uv)
    {
        if (_map.TryGetValue(key, out var old))
            Evict(old);
        var lease = new ArtLease(this, key, slot, uv);
        lease.Touch();
        _map[key] = lease;
        _bytes += lease.Bytes;
        while (_bytes > byteBudget && _map.Count > 1)
            Evict(LeastRecentlyUsed());
        return lease;
    }

    /// <summary>Frees every picture of one renderer, or of one renderer at scales other than <paramref name="keepScale"/>.</summary>
    public void Clear(IRenderer renderer, float? keepScale = null)
    {
        foreach (var lease in _map.Values)
        {
            if (ReferenceEquals(lease.Key.Renderer, renderer) && lease.Key.Scale != keepScale)
                _released.Add(lease);
        }

        EvictReleased();
    }

    public void Clear()
    {
        _released.AddRange(_map.Values);
        EvictReleased();
    }

    // Most recently used first, as the atlas got its slots back before: where later pictures land stays the same.
    private void EvictReleased()
    {
        _released.Sort(static (a, b) => b.Used.CompareTo(a.Used));
        foreach (var lease in _released)
            Evict(lease);
        _released.Clear();
    }

    private ArtLease LeastRecentlyUsed()
    {
        ArtLease? oldest = null;
        foreach (var lease in _map.Values)
        {
            if (oldest is null || lease.Used < oldest.Used)
                oldest = lease;
        }

        return oldest!;
    }

    private void Evict(ArtLease lease)
    {
        _map.Remove(lease.Key);
        _bytes -= lease.Bytes;
        atlases.For(lease.Key.Renderer).Remove(lease.Slot);
        lease.Release();
    }
}
