/*
 * Draws a random point in the emitter's shape, centred on the origin, and adds a unit direction
 * away from the centre when the shape asks for one; a null direction makes the emitter use its own
 * angle.
 */
using System.Numerics;

namespace PuzzleBox.Toolkit.Particles;

/// <summary>Birth places in an emitter's shape, and the outward direction where the shape has one.</summary>
internal static class ShapeSampler
{
    public static (Vector2 Position, Vector2? Outward) Sample(EmitterShape shape, ref ParticleRandom random)
    {
        Vector2 p;
        switch (shape.Kind)
        {
            case EmitterShapeKind.Circle:
                var theta = random.Next() * MathF.PI * 2f;
                // The square root spreads points evenly over the area: half the radius encloses a
                // quarter of the disc, and a draw of 0.25 gives just that half.
                var r = shape.EdgeOnly ? shape.Radius : shape.Radius * MathF.Sqrt(random.Next());
                var dir = new Vector2(MathF.Cos(theta), MathF.Sin(theta));
                return (dir * r, shape.Outward ? dir : null);
            case EmitterShapeKind.Rect:
                p = new Vector2((random.Next() - 0.5f) * shape.Width, (random.Next() - 0.5f) * shape.Height);
                if (shape.EdgeOnly)
                    p = OntoBorder(p, shape.Width, shape.Height, ref random);
                break;
            case EmitterShapeKind.Line:
                p = new Vector2((random.Next() - 0.5f) * shape.Width, 0f);
                break;
            default:
                return (Vector2.Zero, null);
        }

        // Too close to the centre there is no direction to normalize.
        return (p, shape.Outward && p.LengthSquared() > 1e-6f ? Vector2.Normalize(p) : null);
    }

    private static Vector2 OntoBorder(Vector2 p, float w, float h, ref ParticleRandom random)
    {
        // Pick a side in proportion to its length.
        var along = random.Next() * (w + h);
        var sign = random.Next() < 0.5f ? -0.5f : 0.5f;
        // For 30 by 10, three draws in four land on the two long sides.
        return along < w ? new Vector2(p.X, sign * h) : new Vector2(sign * w, p.Y);
    }
}
