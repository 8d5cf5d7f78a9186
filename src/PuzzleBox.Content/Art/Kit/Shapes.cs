using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Kit;

/// <summary>Paths of the recurring shapes, in design units.</summary>
public static class Shapes
{
    /// <summary>A pill: a rounded rectangle whose ends are half circles.</summary>
    public static SKPath Capsule(SKRect rect) => Paint.RoundRectPath(rect, Math.Min(rect.Width, rect.Height) / 2f);

    /// <summary>Adds a closed outline through the points given as x, y pairs.</summary>
    public static void AddPolygon(SKPath path, params ReadOnlySpan<float> xy)
    {
        path.MoveTo(xy[0], xy[1]);
        for (var i = 2; i + 1 < xy.Length; i += 2)
            path.LineTo(xy[i], xy[i + 1]);
        path.Close();
    }

    /// <summary>Adds the outline of <paramref name="line"/> stroked <paramref name="width"/> wide.</summary>
    public static void AddStroke(SKPath path, SKPath line, float width, SKStrokeCap cap = SKStrokeCap.Butt)
    {
        using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap };
        using var outline = stroke.GetFillPath(line);
        path.AddPath(outline);
    }

    public static SKPath Circle(SKPoint center, float radius)
    {
        var path = new SKPath();
        path.AddCircle(center.X, center.Y, radius);
        return path;
    }

    /// <summary>A four-pointed twinkle with concave sides.</summary>
    public static SKPath Sparkle(SKPoint c, float r)
    {
        var path = new SKPath();
        var w = r * 0.16f;
        path.MoveTo(c.X, c.Y - r);
        path.QuadTo(c.X + w, c.Y - w, c.X + r, c.Y);
        path.QuadTo(c.X + w, c.Y + w, c.X, c.Y + r);
        path.QuadTo(c.X - w, c.Y + w, c.X - r, c.Y);
        path.QuadTo(c.X - w, c.Y - w, c.X, c.Y - r);
        path.Close();
        return path;
    }

    /// <summary>An X made of two rounded bars, for close buttons.</summary>
    public static SKPath Cross(SKPoint c, float halfSize, float thickness)
    {
        var path = new SKPath();
        foreach (var angle in (ReadOnlySpan<float>)[45f, -45f])
        {
            using var bar = Paint.RoundRectPath(new SKRect(c.X - halfSize, c.Y - (thickness / 2f), c.X + halfSize, c.Y + (thickness / 2f)), thickness / 2f);
            bar.Transform(SKMatrix.CreateRotationDegrees(angle, c.X, c.Y));
            path.AddPath(bar);
        }

        using var simple = path.Simplify();
        return simple is null ? path : Replace(path, simple);
    }

    private static SKPath Replace(SKPath old, SKPath with)
    {
        old.Dispose();
        return new SKPath(with);
    }
}
