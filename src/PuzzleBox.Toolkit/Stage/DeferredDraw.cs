using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Toolkit.Stage;

/// <summary>A subtree met while drawing a lower layer, kept with its parent's state to draw in its own layer's pass.</summary>
internal struct DeferredDraw
{
    public Node Node;
    public Matrix3x2 ParentWorld;
    public Node? From;
    public int FromVersion;
    public float ParentAlpha;
    public bool Grayed;
    public bool HasClip;
    public RectangleF Clip;
}
