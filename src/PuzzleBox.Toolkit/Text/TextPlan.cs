namespace PuzzleBox.Toolkit.Text;

/// <summary>A text laid out and sized for one raster: its box in design units, its bitmap in pixels.</summary>
internal readonly record struct TextPlan(TextLayout Layout, TextStyle Style, float Width, float Height, int PixelWidth, int PixelHeight, float Scale, bool Tinted)
{
    /// <summary>Nothing to draw: no characters, or a box without pixels.</summary>
    public bool IsEmpty => Layout.Text.Text.Length == 0 || PixelWidth == 0 || PixelHeight == 0;
}
