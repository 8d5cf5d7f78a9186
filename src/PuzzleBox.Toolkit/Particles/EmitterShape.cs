namespace PuzzleBox.Toolkit.Particles;

/// <summary>
/// The area particles are born in, centred on the emitter: a point, a circle of <see cref="Radius"/>, a
/// rectangle of <see cref="Width"/> x <see cref="Height"/>, or a horizontal line of <see cref="Width"/>.
/// </summary>
public sealed record EmitterShape
{
    public static EmitterShape Point { get; } = new();

    public EmitterShapeKind Kind { get; init; } = EmitterShapeKind.Point;

    public float Radius { get; init; }

    public float Width { get; init; }

    public float Height { get; init; }

    /// <summary>Born on the circle's edge (or the rectangle's border) rather than anywhere inside.</summary>
    public bool EdgeOnly { get; init; }

    /// <summary>Particles fly away from the centre (a circle's radial direction), turned by the emitter's spread.</summary>
    public bool Outward { get; init; }

    public static EmitterShape Circle(float radius, bool edgeOnly = false, bool outward = false) =>
        new() { Kind = EmitterShapeKind.Circle, Radius = radius, EdgeOnly = edgeOnly, Outward = outward };

    public static EmitterShape Rect(float width, float height, bool edgeOnly = false) =>
        new() { Kind = EmitterShapeKind.Rect, Width = width, Height = height, EdgeOnly = edgeOnly };

    public static EmitterShape Line(float width) => new() { Kind = EmitterShapeKind.Line, Width = width };
}
