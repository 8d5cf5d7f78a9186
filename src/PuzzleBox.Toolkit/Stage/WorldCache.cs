using System.Numerics;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Toolkit.Stage;

/// <summary>
/// A node's canvas transform from the last draw walk, kept so a node that did not move costs no matrix product
/// and no visibility test. It is keyed on what it was built from: the node whose transform it was multiplied
/// onto (null for the origin of a walk) and that node's build count. A build count only grows, so an equal key
/// means the same parent transform, whichever walk asks.
/// </summary>
internal struct WorldCache
{
    public Matrix3x2 World;

    /// <summary>Grows at every rebuild; the children's caches key on it.</summary>
    public int Version;

    /// <summary>Cleared when the node's own transform changes.</summary>
    public bool Valid;

    /// <summary>Whether the node's rectangle reaches into the visible area last asked about (<see cref="SeenIn"/>), placed by the transform last built.</summary>
    public bool Seen;

    private Node? _from;
    private int _fromVersion;
    private object? _seenFor;

    /// <summary>
    /// Makes <see cref="World"/> the node's canvas transform under <paramref name="parentWorld"/>, which
    /// <paramref name="from"/> built at <paramref name="fromVersion"/>: rebuilt only when the node or that parent
    /// transform changed. True when it was rebuilt: the kept <see cref="Seen"/> no longer answers for it.
    /// </summary>
    public bool Update(Node node, in Matrix3x2 parentWorld, Node? from, int fromVersion)
    {
        if (Valid && fromVersion == _fromVersion && ReferenceEquals(from, _from))
            return false;
        World = node.LocalMatrix * parentWorld;
        // Stored only when it changes: storing a reference costs a write barrier, and a moving node keeps its parent.
        if (!ReferenceEquals(from, _from))
            _from = from;
        _fromVersion = fromVersion;
        Version++;
        Valid = true;
        return true;
    }

    /// <summary>Whether the kept <see cref="Seen"/> answers for the visible area <paramref name="area"/> identifies.</summary>
    public readonly bool SeenIn(object area) => ReferenceEquals(_seenFor, area);

    public void SetSeen(object area, bool seen)
    {
        // A moving node is tested against the same area frame after frame: no write barrier for the same key.
        if (!ReferenceEquals(_seenFor, area))
            _seenFor = area;
        Seen = seen;
    }

    /// <summary>Lets go of the parent it was built on (the node left it), so a removed node keeps no old tree alive.</summary>
    public void Forget()
    {
        _from = null;
        Valid = false;
    }
}
