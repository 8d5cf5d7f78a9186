using SkiaSharp;

namespace PuzzleBox.Content.Art.Kit;

/// <summary>Paths of the recurring shapes, in design units.</summary>
public static class Shapes
{
    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var path = new SKPath();
        var r = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2f);
        path.AddRoundRect(rect, r, r);
        return path;
    }

    /// <summary>A pill: a rounded rectangle whose ends are half circles.</summary>
    public static SKPath Capsule(SKRect rect) => RoundRect(rect, Math.Min(rect.Width, rect.Height) / 2f);

    public static SKPath Circle(SKPoint center, float radius)
    {
        var path = new SKPath();
        path.AddCircle(center.X, center.Y, radius);
        return path;
    }

    /// <summary>A star with <paramref name="points"/> tips, the first pointing up, its corners rounded by <paramref name="rounding"/>.</summary>
    public static SKPath Star(SKPoint center, float outer, float inner, int points = 5, float rounding = 0f, float rotationDegrees = 0f)
    {
        using var sharp = new SKPath();
        var step = MathF.PI / points;
        var start = (-MathF.PI / 2f) + (rotationDegrees * MathF.PI / 180f);
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = start + (i * step);
            var p = new SKPoint(center.X + (r * MathF.Cos(a)), center.Y + (r * MathF.Sin(a)));
            if (i == 0)
                sharp.MoveTo(p);
            else
                sharp.LineTo(p);
        }

        sharp.Close();
        return rounding > 0f ? Rounded(sharp, rounding) : new SKPath(sharp);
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
            using var bar = RoundRect(new SKRect(c.X - halfSize, c.Y - (thickness / 2f), c.X + halfSize, c.Y + (thickness / 2f)), thickness / 2f);
            bar.Transform(SKMatrix.CreateRotationDegrees(angle, c.X, c.Y));
            path.AddPath(bar);
        }

        using var simple = path.Simplify();
        return simple is null ? path : Replace(path, simple);
    }

    /// <summary>A copy of the path with every corner rounded.</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var result = new SKPath();
        paint.GetFillPath(path, result);
        return result;
    }

    private static SKPath Replace(SKPath old, SKPath with)
    {
        old.Dispose();
        return new SKPath(with);
    }
}
