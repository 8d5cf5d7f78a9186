using PuzzleBox.Engine.Rendering;
using SkiaSharp;

namespace PuzzleBox.Toolkit.Rendering;

/// <summary>
/// Colour filters that put a quad's tint (and the greyed look) on a texture. Skia applies colour matrices
/// to straight colour, so each is tint x texel, alpha included, with the grey taken after the tint.
/// </summary>
internal static class SkiaColorFilters
{
    /// <summary>The filter for <paramref name="tint"/>, or null when the paint's alpha alone does it (white tint, no grey).</summary>
    public static SKColorFilter? For(ColorF tint, bool gray)
    {
        if (gray)
            return Gray(tint);
        if (tint.R >= 1f && tint.G >= 1f && tint.B >= 1f)
            return null;
        ReadOnlySpan<float> matrix =
        [
            tint.R, 0, 0, 0, 0,
            0, tint.G, 0, 0, 0,
            0, 0, tint.B, 0, 0,
            0, 0, 0, tint.A, 0,
        ];
        return SKColorFilter.CreateColorMatrix(matrix);
    }

    private static SKColorFilter Gray(ColorF tint)
    {
        // grey = lum + (1 - lum) x lighten, lum of the tinted texel: a matrix row plus an offset (0..1 units).
        var keep = 1f - GrayscaleNames.Lighten;
        var r = keep * GrayscaleNames.RedWeight * tint.R;
        var g = keep * GrayscaleNames.GreenWeight * tint.G;
        var b = keep * GrayscaleNames.BlueWeight * tint.B;
        var lift = GrayscaleNames.Lighten;
        ReadOnlySpan<float> matrix =
        [
            r, g, b, 0, lift,
            r, g, b, 0, lift,
            r, g, b, 0, lift,
            0, 0, 0, tint.A, 0,
        ];
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
