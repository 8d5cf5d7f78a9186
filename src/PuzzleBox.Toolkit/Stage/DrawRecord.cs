using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Toolkit.Stage;

/// <summary>
/// A node as the last walk met it: what it was drawn with from above, and where its quads and clips lie in the
/// kept drawing (its own quads first, then its subtree's). Indices are into the whole kept drawing.
/// </summary>
internal struct DrawRecord
{
    public Node Node;

    /// <summary>The alpha accumulated above the node.</summary>
    public float ParentAlpha;

    /// <summary>The layer inherited from above (the node's own overrides it).</summary>
    public int Layer;

    /// <summary>Greyed from above.</summary>
    public bool Grayed;

    /// <summary>Its drawing changes by itself (particles, a picture that has just stopped resizing): drawn again each frame.</summary>
    public bool DrawsAgain;

    /// <summary>Its children were walked (a container with children, not clipped away).</summary>
    public bool ChildrenWalked;

    /// <summary>
    /// Its subtree put nodes off to a later layer pass, or left out children clipped away, which a move above could
    /// bring back: walking it again on its own could not place them.
    /// </summary>
    public bool Partial;

    /// <summary>Its subtree left out nodes too transparent to draw, which a fade above could bring back.</summary>
    public bool Transparent;

    /// <summary>The build counts of the node's canvas transform and of its parent's, as the walk used them: another walk (a snapshot from another origin) may build them anew.</summary>
    public int Version;
    public int FromVersion;

    public int QuadStart;
    public int OwnQuadEnd;
    public int QuadEnd;
    public int ClipStart;
    public int ClipEnd;

    /// <summary>The record after its subtree.</summary>
    public int End;
}
