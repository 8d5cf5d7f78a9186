namespace PuzzleBox.Toolkit.Art;

/// <summary>A picture to paint, whatever renderer it will be drawn by: item, box in whole design units, pixel scale.</summary>
internal readonly record struct PaintKey(string Package, string Item, int Width, int Height, float Scale);
