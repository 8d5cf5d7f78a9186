using System.Numerics;

namespace PuzzleBox.Engine.Display;

/// <summary>
/// Where the 720 x 1280 design canvas sits in a window: scaled uniformly to fit and centred, with bars
/// on the two sides that do not fill. Converts between window pixels and canvas units.
/// </summary>
public readonly record struct CanvasViewport(float Scale, float OffsetX, float OffsetY, float CanvasWidth, float CanvasHeight)
{
    public const float DesignWidth = 720f;
    public const float DesignHeight = 1280f;

    /// <summary>The canvas fitted into a window of <paramref name="windowWidth"/> x <paramref name="windowHeight"/> pixels.</summary>
    public static CanvasViewport Fit(float windowWidth, float windowHeight, float canvasWidth = DesignWidth, float canvasHeight = DesignHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
            return new CanvasViewport(1e-6f, 0, 0, canvasWidth, canvasHeight);
        var scale = MathF.Min(windowWidth / canvasWidth, windowHeight / canvasHeight);
        return new CanvasViewport(
            scale,
            (windowWidth - (canvasWidth * scale)) * 0.5f,
            (windowHeight - (canvasHeight * scale)) * 0.5f,
            canvasWidth,
            canvasHeight);
    }

    /// <summary>The canvas's area in window pixels.</summary>
    public Rendering.RectangleF WindowRect => new(OffsetX, OffsetY, CanvasWidth * Scale, CanvasHeight * Scale);

    public Vector2 WindowToCanvas(Vector2 windowPixels) =>
        new((windowPixels.X - OffsetX) / Scale, (windowPixels.Y - OffsetY) / Scale);

    public Vector2 CanvasToWindow(Vector2 canvasUnits) =>
        new((canvasUnits.X * Scale) + OffsetX, (canvasUnits.Y * Scale) + OffsetY);

    /// <summary>True when a window point falls on the canvas rather than on a bar.</summary>
    public bool ContainsWindowPoint(Vector2 windowPixels)
    {
        var p = WindowToCanvas(windowPixels);
        return p.X >= 0 && p.Y >= 0 && p.X < CanvasWidth && p.Y < CanvasHeight;
    }

    /// <summary>The canvas-to-window transform, for renderers.</summary>
    public Matrix3x2 CanvasToWindowMatrix => Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(OffsetX, OffsetY);
}
