/*
 * Describes a rectangle by one corner and its size.
 */
namespace PuzzleBox.Engine.Rendering;

/// <summary>An axis-aligned rectangle of floats.</summary>
public readonly record struct RectangleF(float X, float Y, float Width, float Height)
{
    public static RectangleF Unit => new(0, 0, 1, 1);

    public float Right => X + Width;

    public float Bottom => Y + Height;

    /// <summary>
    /// Right and bottom edges are excluded: Unit contains (0, 0) but not (1, 0).
    /// </summary>
    public bool Contains(float x, float y) => x >= X && y >= Y && x < Right && y < Bottom;
}
