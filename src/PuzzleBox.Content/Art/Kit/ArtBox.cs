using SkiaSharp;

namespace PuzzleBox.Content.Art.Kit;

/// <summary>
/// Fits a picture drawn in its own natural units into the box it is asked for: uniformly scaled and
/// centred, so icons keep their proportions in any loader.
/// </summary>
public static class ArtBox
{
    /// <summary>Saves the canvas and maps (0, 0)-(naturalWidth, naturalHeight) into the centre of the box; restore when done.</summary>
    public static void Fit(SKCanvas canvas, float width, float height, float naturalWidth, float naturalHeight)
    {
        var scale = Math.Min(width / naturalWidth, height / naturalHeight);
        canvas.Save();
        canvas.Translate((width - (naturalWidth * scale)) / 2f, (height - (naturalHeight * scale)) / 2f);
        canvas.Scale(scale);
    }
}
