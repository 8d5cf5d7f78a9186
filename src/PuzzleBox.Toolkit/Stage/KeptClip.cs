using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Stage;

/// <summary>A clip push or pop of the kept drawing, made just before the quad at <see cref="At"/>.</summary>
internal struct KeptClip
{
    public RectangleF Rect;
    public int At;
    public bool Push;
}
