/*
 * Paints background pieces straight onto the canvas in the caller's units, without fitting them to
 * a natural size. Sky and Hills take the box's width and height, Cloud takes a centre and size,
 * and StarField and Bokeh scatter circles over a region from a seeded generator. Clouds and hills
 * first build a path through the private helpers, which hand ownership to the caller. Pieces cover
 * what was drawn before them, so a scene has to be painted from back to front.
 */
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Kit;

/// <summary>The soft landscape pieces backgrounds are built from: sky, clouds, rolling hills, stars, bokeh.</summary>
public static class Scenery
{
    /// <summary>A vertical sky over the whole box, the colours spread evenly from top to bottom.</summary>
    public static void Sky(SKCanvas canvas, float width, float height, params SKColor[] colors)
    {
        using var paint = Fill.Vertical(0f, height, colors);
        canvas.DrawRect(0f, 0f, width, height, paint);
    }

    /// <summary>A puffy cloud of overlapping circles with a flat base, its underside tinted towards <paramref name="underside"/>.</summary>
    public static void Cloud(SKCanvas canvas, SKPoint center, float size, SKColor color, SKColor underside, float opacity = 1f)
    {
        using var cloud = CloudPath(center, size);
        // Shadow and body are drawn into one layer that is faded as a whole; fading them
        // separately would let the shadow show through the body. Only the alpha of this paint
        // matters.
        using var layer = new SKPaint { Color = SKColors.White.Alpha(opacity) };
        canvas.SaveLayer(layer);
        Paint.SoftShadow(canvas, cloud, size * 0.08f, size * 0.06f, underside.Darker(0.5f).Alpha(0.12f));
        var b = cloud.Bounds;
        // Repeating the colour keeps the upper half plain, and the tint sets in from the middle
        // down.
        using (var body = Fill.Vertical(b.Top, b.Bottom, color, color, underside))
            canvas.DrawPath(cloud, body);
        canvas.Restore();
    }

    /// <summary>A band of rolling hills from <paramref name="top"/> down to the bottom of the box.</summary>
    public static void Hills(SKCanvas canvas, float width, float height, float top, float swell, float phase, SKColor upper, SKColor lower)
    {
        using var path = HillPath(width, height, top, swell, phase);
        // The two waves in HillEdge weigh 0.6 and 0.4, so a crest can rise at most swell above
        // top; the gradient starts there.
        using var paint = Fill.Vertical(top - swell, height, upper, lower);
        canvas.DrawPath(path, paint);
        using var rim = Fill.Stroke(SKColors.White.Alpha(0.35f), 3f);
        // The same arguments as for HillPath give the same curve, so the light line sits on the
        // crest.
        using var edge = HillEdge(width, top, swell, phase);
        canvas.DrawPath(edge, rim);
    }

    /// <summary>Tiny stars over a region, seeded so the same background always has the same sky.</summary>
    public static void StarField(SKCanvas canvas, SKRect region, int count, int seed, SKColor color)
    {
        // A star uses four random numbers in a fixed order: x, y, radius, alpha. Adding or
        // reordering draws changes the whole sky for a seed, while a larger count keeps the
        // earlier stars and appends new ones.
        var random = new Random(seed);
        using var paint = Fill.Solid(color);
        for (var i = 0; i < count; i++)
        {
            var x = region.Left + ((float)random.NextDouble() * region.Width);
            var y = region.Top + ((float)random.NextDouble() * region.Height);
            var r = 1f + ((float)random.NextDouble() * 2.2f);
            paint.Color = color.Alpha(0.35f + ((float)random.NextDouble() * 0.6f));
            canvas.DrawCircle(x, y, r, paint);
        }
    }

    /// <summary>Soft out-of-focus discs of light.</summary>
    public static void Bokeh(SKCanvas canvas, SKRect region, int count, int seed, SKColor color)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var c = new SKPoint(region.Left + ((float)random.NextDouble() * region.Width), region.Top + ((float)random.NextDouble() * region.Height));
            var r = 14f + ((float)random.NextDouble() * 40f);
            // The gradient is tied to this disc's centre and radius, so the paint cannot be shared
            // between discs.
            using var paint = Fill.Radial(c, r, [color.Alpha(0.28f), color.Alpha(0.16f), color.WithAlpha(0)], [0f, 0.7f, 1f]);
            canvas.DrawCircle(c, r, paint);
        }
    }

    /// <summary>
    /// With s = 100 the cloud reaches from 87 left to 91 right of the centre, and from 60 above to
    /// about 37 below.
    /// </summary>
    private static SKPath CloudPath(SKPoint c, float s)
    {
        var path = new SKPath();
        path.AddCircle(c.X - (s * 0.55f), c.Y + (s * 0.05f), s * 0.32f);
        path.AddCircle(c.X - (s * 0.15f), c.Y - (s * 0.18f), s * 0.42f);
        path.AddCircle(c.X + (s * 0.3f), c.Y - (s * 0.08f), s * 0.36f);
        path.AddCircle(c.X + (s * 0.65f), c.Y + (s * 0.1f), s * 0.26f);
        path.AddRoundRect(new SKRect(c.X - (s * 0.78f), c.Y + (s * 0.02f), c.X + (s * 0.8f), c.Y + (s * 0.36f)), s * 0.17f, s * 0.17f);
        // Merges the overlapping pieces into one outline. If that yields null the unmerged path is
        // returned; otherwise a copy is, because simple is disposed on leaving.
        using var simple = path.Simplify();
        if (simple is null)
            return path;
        path.Dispose();
        return new SKPath(simple);
    }

    private static SKPath HillPath(float width, float height, float top, float swell, float phase)
    {
        // Takes over the edge path and closes it 10 units outside the box, so its sides and bottom
        // stay out of view.
        var path = HillEdge(width, top, swell, phase);
        path.LineTo(width + 10f, height + 10f);
        path.LineTo(-10f, height + 10f);
        path.Close();
        return path;
    }

    private static SKPath HillEdge(float width, float top, float swell, float phase)
    {
        var path = new SKPath();
        const int Steps = 48;
        for (var i = 0; i <= Steps; i++)
        {
            // Runs from -10 to width + 10 in 48 steps; at width 720 the points are about 15.4
            // apart. The width must not be zero, as the next step divides by it.
            var x = -10f + ((width + 20f) * i / Steps);
            var t = x / width;
            var y = top - (swell * (0.6f * MathF.Sin((t * 5.2f) + phase) + (0.4f * MathF.Sin((t * 11f) + (phase * 1.7f)))));
            if (i == 0)
                path.MoveTo(x, y);
            else
                path.LineTo(x, y);
        }

        return path;
    }
}
