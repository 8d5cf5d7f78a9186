using SkiaSharp;

namespace PuzzleBox.Content.Art.Kit;

/// <summary>
/// The chunky face titles are set in: the first rounded display family installed, else a bold sans.
/// Title letters are drawn as paths with thick round outlines, so even a plain sans looks soft.
/// </summary>
public static class DisplayFont
{
    private static readonly string[] Families =
    [
        "Fredoka", "Fredoka One", "Baloo 2", "Nunito", "Varela Round", "Comfortaa", "Arial Rounded MT Bold",
        "DejaVu Sans", "Noto Sans", "Segoe UI", "Helvetica Neue", "Arial",
    ];

    private static readonly Lazy<SKTypeface> Face = new(Pick);

    public static SKTypeface Typeface => Face.Value;

    private static SKTypeface Pick()
    {
        var installed = SKFontManager.Default.GetFontFamilies().ToHashSet(StringComparer.OrdinalIgnoreCase);
        var style = new SKFontStyle(SKFontStyleWeight.ExtraBold, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        foreach (var family in Families)
        {
            if (installed.Contains(family) && SKTypeface.FromFamilyName(family, style) is { } face)
                return face;
        }

        return SKTypeface.FromFamilyName(null, style) ?? SKTypeface.Default;
    }
}
