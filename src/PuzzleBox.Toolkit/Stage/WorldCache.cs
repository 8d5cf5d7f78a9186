using System.Numerics;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Toolkit.Stage;

/// <summary>
/// A node's canvas transform from the last draw walk, kept so a node that did not move costs no matrix product
/// and no visibility test. It is keyed on what it was built from: the node whose transform it was multiplied
/// onto (null for the origin of a walk) and that node's build count. A build count only grows, so an equal key
/// means the same parent transform, whichever walk or context asks.
/// </summary>
internal struct WorldCache
{
    public Matrix3x2 World;

    /// <summary>Grows at every rebuild; the children's caches key on it.</summary>
    public int Version;

    /// <summary>Cleared when the node's own transform changes.</summary>
    public bool Valid;

    /// <summary>Whether the node's rectangle reaches into the visible area of the context that last asked (<see cref="SeenFor"/>).</summary>
    public bool Seen;

    private Node? _from;
    private int _fromVersion;
    private RenderContext? _seenBy;
    private int _seenVersion;

    /// <summary>
    /// Makes <see cref="World"/> the node's canvas transform under <paramref name="parentWorld"/>, which
    /// <paramref name="from"/> built at <paramref name="fromVersion"/>: rebuilt only when the node or that parent
    /// transform changed.
    /// </summary>
    public void Update(Node node, in Matrix3x2 parentWorld, Node? from, int fromVersion)
    {
        if (!Valid || fromVersion != _fromVersion || !ReferenceEquals(from, _from))
        {
            World = node.LocalMatrix * parentWorld;
            _from = from;
            _fromVersion = fromVersion;
            Version++;
            Valid = true;
            _seenBy = null;
        }
    }

    /// <summary>Whether the cached <see cref="Seen"/> answers for <paramref name="context"/> at its area version.</summary>
    public readonly bool SeenFor(RenderContext context, int areaVersion) =>
        ReferenceEquals(_seenBy, context) && _seenVersion == areaVersion;

    public void SetSeen(RenderContext context, int areaVersion, bool seen)
    {
        _seenBy = context;
        _seenVersion = areaVersion;
        Seen = seen;
    }
}
