using SkiaSharp;

namespace PuzzleBox.Toolkit.Art;

/// <summary>
/// Paints one picture. The canvas is already scaled to physical pixels, so the painter draws in design
/// units inside (0, 0) - (<see cref="ArtPaintContext.Width"/>, <see cref="ArtPaintContext.Height"/>) on a
/// transparent background.
/// </summary>
public delegate void ArtPainter(SKCanvas canvas, ArtPaintContext context);
