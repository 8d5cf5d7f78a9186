using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Rendering;
using PuzzleBox.Toolkit.Text;
using SkiaSharp;

namespace PuzzleBox.Toolkit.Art;

/// <summary>
/// Drawing helpers that give painted art one look: rounded shapes with vertical gradients, soft drop
/// shadows, glossy highlights, glows, stars and readable outlined numbers. All sizes in design units.
/// </summary>
public static class Paint
{
    private static readonly SKColor ShadowColor = new(0, 0, 0, 70);

    [ThreadStatic]
    private static SkiaTextRasterizer? _text;

    /// <summary>A soft shadow of a shape, blurred by <paramref name="blur"/> and dropped by <paramref name="offsetY"/>.</summary>
    public static void SoftShadow(SKCanvas canvas, SKPath path, float blur, float offsetY, SKColor? color = null)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color ?? ShadowColor,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.01f, blur)),
        };
        canvas.Save();
        canvas.Translate(0, offsetY);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>A round glow that fades from the colour at the centre to nothing at the radius.</summary>
    public static void Glow(SKCanvas canvas, SKPoint center, float radius, SKColor color)
    {
        using var shader = SKShader.CreateRadialGradient(
            center, Math.Max(radius, 0.01f), [color, PaintColors.Fade(color, 0.35f), color.WithAlpha(0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(center, radius, paint);
    }

    /// <summary>A rounded rectangle filled top to bottom from <paramref name="top"/> to <paramref name="bottom"/>, with an optional soft shadow.</summary>
    public static void RoundRect(SKCanvas canvas, SKRect rect, float radius, SKColor top, SKColor bottom, float shadowBlur = 0f)
    {
        using var path = RoundRectPath(rect, radius);
        if (shadowBlur > 0f)
            SoftShadow(canvas, path, shadowBlur, shadowBlur * 0.6f);
        Fill(canvas, path, rect, top, bottom);
    }

    /// <summary>
    /// A glossy candy shape, the look of buttons and tiles: a soft shadow, a darker base that shows as a
    /// lip underneath, a gradient body and a light sheen across its top half.
    /// </summary>
    public static void Candy(SKCanvas canvas, SKRect rect, float radius, SKColor color, float depth = -1f)
    {
        depth = depth < 0f ? Math.Max(2f, rect.Height * 0.08f) : depth;
        var body = new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom - depth);
        using var basePath = RoundRectPath(new SKRect(rect.Left, rect.Top + depth, rect.Right, rect.Bottom), radius);
        using var bodyPath = RoundRectPath(body, radius);
        SoftShadow(canvas, basePath, Math.Max(1f, depth), depth * 0.5f);
        Fill(canvas, basePath, rect, PaintColors.Darken(color, 0.3f), PaintColors.Darken(color, 0.4f));
        Fill(canvas, bodyPath, body, PaintColors.Lighten(color, 0.22f), PaintColors.Darken(color, 0.06f));

        var inset = Math.Max(1f, Math.Min(body.Width, body.Height) * 0.07f);
        var sheen = new SKRect(body.Left + inset, body.Top + (inset * 0.6f), body.Right - inset, body.MidY);
        using var sheenPath = RoundRectPath(sheen, Math.Max(0f, radius - inset));
        Fill(canvas, sheenPath, sheen, new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 10));
    }

    /// <summary>A circle lit from the upper left: a gradient ball with a soft highlight, over a soft shadow.</summary>
    public static void Ball(SKCanvas canvas, SKPoint center, float radius, SKColor color, bool shadow = true)
    {
        if (shadow)
        {
            using var circle = new SKPath();
            circle.AddCircle(center.X, center.Y, radius);
            SoftShadow(canvas, circle, radius * 0.12f, radius * 0.1f);
        }

        var light = new SKPoint(center.X - (radius * 0.35f), center.Y - (radius * 0.4f));
        using (var shader = SKShader.CreateRadialGradient(
            light, radius * 1.5f, [PaintColors.Lighten(color, 0.35f), color, PaintColors.Darken(color, 0.3f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawCircle(center, radius, paint);
        }

        Glow(canvas, light, radius * 0.45f, new SKColor(255, 255, 255, 150));
    }

    /// <summary>A star outline with <paramref name="points"/> tips, the first pointing up; corners optionally rounded.</summary>
    public static SKPath StarPath(SKPoint center, float outer, float inner, int points = 5, float cornerRadius = 0f)
    {
        var path = new SKPath();
        var count = Math.Max(2, points) * 2;
        for (var i = 0; i < count; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (-MathF.PI / 2f) + (i * MathF.PI * 2f / count);
            var p = new SKPoint(center.X + (r * MathF.Cos(a)), center.Y + (r * MathF.Sin(a)));
            if (i == 0)
                path.MoveTo(p);
            else
                path.LineTo(p);
        }

        path.Close();
        if (cornerRadius <= 0f)
            return path;
        using var effect = SKPathEffect.CreateCorner(cornerRadius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var rounded = new SKPath();
        paint.GetFillPath(path, rounded);
        path.Dispose();
        return rounded;
    }

    /// <summary>A plump golden-style star in a colour, with shadow, gradient, rim and shine.</summary>
    public static void Star(SKCanvas canvas, SKPoint center, float radius, SKColor color, float innerRatio = 0.52f)
    {
        using var path = StarPath(center, radius, radius * innerRatio, 5, radius * 0.12f);
        SoftShadow(canvas, path, radius * 0.1f, radius * 0.08f);
        var bounds = path.Bounds;
        Fill(canvas, path, bounds, PaintColors.Lighten(color, 0.3f), PaintColors.Darken(color, 0.15f));
        Stroke(canvas, path, Math.Max(1f, radius * 0.07f), PaintColors.Darken(color, 0.35f));
        using var shine = StarPath(new SKPoint(center.X, center.Y - (radius * 0.08f)), radius * 0.55f, radius * 0.55f * innerRatio, 5, radius * 0.08f);
        Fill(canvas, shine, shine.Bounds, new SKColor(255, 255, 255, 110), new SKColor(255, 255, 255, 0));
    }

    /// <summary>Fills a path with a vertical gradient over <paramref name="bounds"/>.</summary>
    public static void Fill(SKCanvas canvas, SKPath path, SKRect bounds, SKColor top, SKColor bottom)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(bounds.MidX, bounds.Top), new SKPoint(bounds.MidX, bounds.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
    }

    public static void Stroke(SKCanvas canvas, SKPath path, float width, SKColor color)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            Color = color,
        };
        canvas.DrawPath(path, paint);
    }

    public static SKPath RoundRectPath(SKRect rect, float radius)
    {
        var path = new SKPath();
        var r = Math.Clamp(radius, 0f, Math.Min(rect.Width, rect.Height) / 2f);
        path.AddRoundRect(rect, r, r);
        return path;
    }

    /// <summary>A bold number or short label centred on a point, with an outline and a soft drop.</summary>
    public static void NumberText(SKCanvas canvas, string text, SKPoint center, float size, SKColor fill, SKColor outline, float outlineWidth = -1f)
    {
        outlineWidth = outlineWidth < 0f ? size * 0.09f : outlineWidth;
        var style = new TextStyle(
            size,
            fill.ToColorF(),
            Bold: true,
            Align: TextAlign.Center,
            VerticalAlign: TextVerticalAlign.Middle,
            OutlineColor: outline.ToColorF(),
            OutlineSize: outlineWidth,
            ShadowColor: new ColorF(0, 0, 0, 0.25f),
            ShadowOffset: new System.Numerics.Vector2(0, size * 0.06f));
        Text(canvas, text, new SKRect(center.X - (size * 8), center.Y - size, center.X + (size * 8), center.Y + size), style);
    }

    /// <summary>Markup text in a box, drawn like every other text of the game.</summary>
    public static void Text(SKCanvas canvas, string markup, SKRect box, in TextStyle style)
    {
        _text ??= new SkiaTextRasterizer();
        _text.Draw(canvas, markup, style, box);
    }
}
