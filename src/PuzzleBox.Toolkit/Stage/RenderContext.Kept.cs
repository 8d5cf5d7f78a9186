using System.Numerics;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Graphics;

namespace PuzzleBox.Toolkit.Stage;

// The drawing kept from the last walk: a frame in which the tree kept its shape emits it again in order, drawing
// anew only what changed (a node's own quads, or a subtree whose transform, alpha or grey changed), so a still
// node costs a kept quad handed to the renderer. Whatever the kept drawing cannot answer for is drawn by a whole
// walk, which keeps anew: a change of the tree's shape (children, visibility, layers, clipping), of the renderer's
// pixel scale, the visible area or the art and text sources, a freed atlas slot (a held picture or text may be
// gone from where it was), pictures or texts still to come, a part drawn again that came out another shape.
public sealed partial class RenderContext
{
    private byte[] _dirty = new byte[64];
    private bool _keptValid;
    private Node? _keptRoot;
    private float _keptScale;
    private object? _keptArt;
    private object? _keptText;
    private long _keptFreed;
    private ArtLease[] _touches = new ArtLease[16];
    private int _touchCount;
    private bool _touchesStale;

    /// <summary>
    /// Draws the tree under <paramref name="root"/> as <see cref="DrawTree"/> does, from the kept drawing where it
    /// still holds: <paramref name="changed"/> are the nodes changed since the last draw (each has its
    /// <see cref="Node.PendingDraw"/>, cleared here, and the list is emptied), <paramref name="reshaped"/> says the
    /// tree changed its shape.
    /// </summary>
    internal void Draw(Node root, ChangedNodes changed, bool reshaped)
    {
        var replay = _keeps && _keptValid && !reshaped && ReferenceEquals(root, _keptRoot) && Renderer.PixelScale == _keptScale
            && ReferenceEquals(UIGraphics.ArtIfSet, _keptArt) && ReferenceEquals(UIGraphics.TextIfSet, _keptText)
            && TextureAtlas.SlotsFreed == _keptFreed;
        for (var i = 0; i < changed.Count; i++)
        {
            var node = changed[i];
            var change = node.PendingDraw;
            node.PendingDraw = DrawChange.None;
            replay = replay && Mark(node, change);
        }

        changed.Clear();
        if (!replay)
        {
            DrawTree(root);
            return;
        }

        foreach (var i in _again)
            _dirty[i] |= (byte)DrawChange.Own;
        Replay();
    }

    /// <summary>
    /// A context that draws into the same renderer from scratch, every time a whole walk, with the same rounded panels'
    /// sprites, visible area and text budget: what this one draws must be what it draws.
    /// </summary>
    internal RenderContext Twin() => new(Renderer, keeps: false) { _rounded = _rounded, VisibleArea = VisibleArea, TextBudget = TextBudget };

    /// <summary>Marks the kept record of a changed node; false when the kept drawing cannot answer for the change.</summary>
    private bool Mark(Node node, DrawChange change)
    {
        var kept = _kept;
        var i = node.DrawIndex;
        if ((uint)i < (uint)kept.RecordCount && ReferenceEquals(kept.Records[i].Node, node))
        {
            // Transforms built since by another walk, from another origin, are not this drawing's.
            ref readonly var r = ref kept.Records[i];
            if (node.Drawn.Version != r.Version)
                return false;
            var moved = (change & (DrawChange.Subtree | DrawChange.Fade)) != 0;
            if (moved && (r.Partial || (i > 0 && node.Parent?.Drawn.Version != r.FromVersion)))
                return false;
            if ((change & DrawChange.Fade) != 0 && r.Transparent)
                return false;
            _dirty[i] |= (byte)change;
            return true;
        }

        // Not met by the last walk: that matters when it was left out for itself, among children that were walked, and
        // not for being hidden (showing it changes the tree's shape).
        if (!node.Visible)
            return true;
        var parent = node.Parent;
        if (parent is null)
            return false;
        var p = parent.DrawIndex;
        return !((uint)p < (uint)kept.RecordCount && ReferenceEquals(kept.Records[p].Node, parent) && kept.Records[p].ChildrenWalked);
    }

    /// <summary>Keeps what the walk just made for the next frame, when it is whole.</summary>
    private void Keep(Node root, long freed)
    {
        if (_dirty.Length < _kept.RecordCount)
            _dirty = new byte[Math.Max(_kept.RecordCount, _dirty.Length * 2)];
        else
            Array.Clear(_dirty);
        _keptRoot = root;
        _keptScale = PixelScale;
        _keptArt = UIGraphics.ArtIfSet;
        _keptText = UIGraphics.TextIfSet;
        _keptValid = Whole(freed);
        _keptFreed = TextureAtlas.SlotsFreed;
        _touchesStale = true;
    }

    // Texts or pictures left out come later without a change to their nodes; a slot freed during the draw may have
    // held what an earlier quad shows.
    private bool Whole(long freed) =>
        TextsLeftOut == 0 && (UIGraphics.ArtIfSet?.Unpainted ?? 0) == 0 && TextureAtlas.SlotsFreed == freed;

    /// <summary>Frames drawn from the kept drawing so far.</summary>
    internal int KeptFrames { get; private set; }

    private void Replay()
    {
        KeptFrames++;
        QuadCount = 0;
        TextsLeftOut = 0;
        _again.Clear();
        var freed = TextureAtlas.SlotsFreed;
        var kept = _kept;
        var count = kept.RecordCount;
        if (_touchesStale)
            ListTouches(kept.Leases.AsSpan(0, count));
        for (var t = 0; t < _touchCount; t++)
            _touches[t].Touch();
        int quad = 0, clip = 0, next = 0;
        var redrawRest = false;
        while (next < count)
        {
            var found = _dirty.AsSpan(next, count - next).IndexOfAnyExcept((byte)0);
            if (found < 0)
                break;
            var i = next + found;
            var change = (DrawChange)_dirty[i];
            _dirty[i] = 0;
            ref readonly var r = ref kept.Records[i];
            Emit(ref quad, ref clip, r.QuadStart, r.ClipStart);
            if ((change & (DrawChange.Subtree | DrawChange.Fade)) != 0)
            {
                var (end, quadEnd, clipEnd) = (r.End, r.QuadEnd, r.ClipEnd);
                Revisit(i);
                _dirty.AsSpan(i + 1, end - i - 1).Clear();
                (next, quad, clip) = (end, quadEnd, clipEnd);
            }
            else
            {
                quad = r.OwnQuadEnd;
                RedrawOwn(i);
                next = i + 1;
            }

            // A picture let go for another one: what is kept after this point may show its old place, so it is asked again.
            if (!redrawRest && TextureAtlas.SlotsFreed != freed)
            {
                redrawRest = true;
                for (var k = next; k < count; k++)
                    _dirty[k] |= (byte)DrawChange.Own;
            }
        }

        Emit(ref quad, ref clip, kept.QuadCount, kept.ClipCount);
        _keptValid &= Whole(freed);
        _keptFreed = TextureAtlas.SlotsFreed;
    }

    /// <summary>
    /// Lists the kept pictures in the order the kept drawing shows them, one where the same follows itself (the last
    /// use is what counts), so each frame drawn from the kept drawing counts their uses as drawing asks for them.
    /// </summary>
    private void ListTouches(ReadOnlySpan<ArtLease?> leases)
    {
        Array.Clear(_touches, 0, _touchCount);
        _touchCount = 0;
        ArtLease? last = null;
        foreach (var lease in leases)
        {
            if (lease is null || ReferenceEquals(lease, last))
                continue;
            if (_touchCount == _touches.Length)
                Array.Resize(ref _touches, _touches.Length * 2);
            _touches[_touchCount++] = lease;
            last = lease;
        }

        _touchesStale = false;
    }

    /// <summary>Emits the kept quads and clips from where the cursors are up to the given ends.</summary>
    private void Emit(ref int quad, ref int clip, int quadEnd, int clipEnd)
    {
        var kept = _kept;
        var quads = kept.Quads;
        var clips = kept.Clips;
        var renderer = Renderer;
        QuadCount += quadEnd - quad;
        while (true)
        {
            while (clip < clipEnd && clips[clip].At == quad)
            {
                if (clips[clip].Push)
                    renderer.PushClip(clips[clip].Rect);
                else
                    renderer.PopClip();
                clip++;
            }

            if (quad >= quadEnd)
                return;
            var stop = clip < clipEnd ? clips[clip].At : quadEnd;
            for (; quad < stop; quad++)
                renderer.Draw(in quads[quad]);
        }
    }

    /// <summary>Walks the subtree of a kept record again, from what its parent kept, writing it over its kept one.</summary>
    private void Revisit(int index)
    {
        var kept = _kept;
        var (records, quads, clips) = (kept.RecordCount, kept.QuadCount, kept.ClipCount);
        ref readonly var r = ref kept.Records[index];
        var (end, quadEnd, clipEnd) = (r.End, r.QuadEnd, r.ClipEnd);
        var node = r.Node;
        kept.Rewrite(index, r.QuadStart, r.ClipStart, quadEnd);
        _pass = RenderLayers.PassOf(node.RenderLayer == 0 ? r.Layer : node.RenderLayer);
        var parent = index == 0 ? null : node.Parent;
        if (parent is null)
            Visit(node, Matrix3x2.Identity, null, 0, r.ParentAlpha, r.Grayed, r.Layer);
        else
            Visit(node, parent.DrawnChildrenWorld, parent, parent.Drawn.Version, r.ParentAlpha, r.Grayed, r.Layer);

        // A subtree walked again meets the same nodes or fewer (one left out that this change could bring back keeps its
        // ancestors from being walked again on their own): when it drew the same, it stands in place of the old;
        // otherwise the next frame walks the tree.
        if (kept.RecordCount != end || kept.QuadCount != quadEnd || kept.ClipCount != clipEnd)
            _keptValid = false;
        kept.Rewrite(records, quads, clips, int.MaxValue);
    }

    /// <summary>Draws the own quads of a kept record again, over its kept ones.</summary>
    private void RedrawOwn(int index)
    {
        var kept = _kept;
        var (records, quads, clips) = (kept.RecordCount, kept.QuadCount, kept.ClipCount);
        ref var r = ref kept.Records[index];
        var node = r.Node;
        kept.Rewrite(records, r.QuadStart, clips, r.OwnQuadEnd);
        ref var cache = ref node.Drawn;
        if (!cache.SeenIn(_visibleAreaKey))
            cache.SetSeen(_visibleAreaKey, Overlaps(_visibleArea, cache.World, node.Width, node.Height));
        _drawsAgain = false;
        _lease = null;
        if (cache.Seen || node.DrawsOutsideBounds)
            node.Draw(this, cache.World, r.ParentAlpha * node.Alpha, r.Grayed | node.Grayed);
        _touchesStale |= kept.SetLease(index, _lease);
        r.DrawsAgain = _drawsAgain;
        if (_drawsAgain)
            _again.Add(index);
        if (kept.QuadCount != r.OwnQuadEnd || kept.ClipCount != clips)
            _keptValid = false;
        kept.Rewrite(records, quads, clips, int.MaxValue);
    }
}
