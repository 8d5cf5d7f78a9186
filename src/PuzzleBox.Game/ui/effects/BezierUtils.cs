using System.Numerics;

namespace PuzzleBox.Game.ui;

/// <summary>Quadratic Bézier curves sampled into points, the paths of every fly effect.</summary>
public static class BezierUtils
{
    /// <summary>
    /// <paramref name="segmentNum"/> points of the curve at t = i / segmentNum for i = 1..segmentNum: the start
    /// itself is left out and the last point is the end.
    /// </summary>
    public static Vector2[] GetBeizerList(Vector2 startPoint, Vector2 controlPoint, Vector2 endPoint, int segmentNum)
    {
        var points = new Vector2[Math.Max(0, segmentNum)];
        Fill(startPoint, controlPoint, endPoint, points);
        return points;
    }

    /// <summary>Samples the curve into <paramref name="points"/> (its length is the number of segments), so a kept array is re-used.</summary>
    public static void Fill(Vector2 startPoint, Vector2 controlPoint, Vector2 endPoint, Span<Vector2> points)
    {
        var n = points.Length;
        for (var i = 1; i <= n; i++)
        {
            var t = i / (float)n;
            var u = 1f - t;
            points[i - 1] = (u * u * startPoint) + (2f * u * t * controlPoint) + (t * t * endPoint);
        }

        // Rounding must not keep the flight from reaching its target exactly.
        if (n > 0)
            points[n - 1] = endPoint;
    }

    /// <summary>The unit vector from <paramref name="from"/> to <paramref name="to"/>, or zero when they coincide.</summary>
    public static Vector2 Direction(Vector2 from, Vector2 to)
    {
        var d = to - from;
        var length = d.Length();
        return length > 0f ? d / length : Vector2.Zero;
    }

    /// <summary>The unit perpendicular (dy, -dx) of the path from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Vector2 Perpendicular(Vector2 from, Vector2 to)
    {
        var d = Direction(from, to);
        return new Vector2(d.Y, -d.X);
    }
}
