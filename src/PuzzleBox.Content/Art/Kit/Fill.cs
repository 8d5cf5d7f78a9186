/*
 * Creates a new paint on each call, which the caller owns and must dispose. Gradient colours
 * spread evenly when stops is null; otherwise stops needs one position per colour.
 */
using SkiaSharp;

namespace PuzzleBox.Content.Art.Kit;

/// <summary>Anti-aliased paints: flat, gradient and stroke, ready to draw with.</summary>
public static class Fill
{
    public static SKPaint Solid(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    /// <summary>A vertical gradient across <paramref name="top"/>..<paramref name="bottom"/> (y in design units).</summary>
    public static SKPaint Vertical(float top, float bottom, params SKColor[] colors) =>
        Linear(new SKPoint(0, top), new SKPoint(0, bottom), colors);

    /// <summary>
    /// Clamp extends the end colours past both points, so a shape larger than the gradient is still
    /// filled.
    /// </summary>
    public static SKPaint Linear(SKPoint from, SKPoint to, SKColor[] colors, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(from, to, colors, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// The floor of 0.01 keeps a zero or negative radius from reaching the shader, which needs a
    /// positive one.
    /// </summary>
    public static SKPaint Radial(SKPoint center, float radius, SKColor[] colors, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(center, Math.Max(radius, 0.01f), colors, stops, SKShaderTileMode.Clamp),
    };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };
}
