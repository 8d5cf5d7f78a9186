namespace PuzzleBox.Toolkit.Particles;

/// <summary>Where in the emitter new particles appear.</summary>
public enum EmitterShapeKind
{
    Point,
    Circle,
    Rect,
    Line,
}
