using PuzzleBox.Content.Art.Palette;
using PuzzleBox.Toolkit.Art;

namespace PuzzleBox.Content.Art.Backgrounds;

/// <summary>
/// The background packages "YX_ground1" to "YX_ground4", each holding its picture "YX_ground" + n and its
/// preview "beijing_icon" + n; the theme windows of the package "Dice" show the previews as well.
/// </summary>
public static class BackgroundPackagesArt
{
    public const string PackagePrefix = "YX_ground";
    public const string PreviewPrefix = "beijing_icon";
    public const string ThemeWindowPackage = "Dice";

    public static void Register(ArtRegistry art)
    {
        for (var n = 1; n <= ThemePalettes.Count; n++)
        {
            var theme = n;
            var package = PackagePrefix + n;
            art.Add(package, package, BackgroundArt.Width, BackgroundArt.Height, (c, x) => BackgroundArt.Draw(theme, c, x.Width, x.Height));
            art.Add(package, PreviewPrefix + n, BackgroundPreviewArt.Width, BackgroundPreviewArt.Height, (c, x) => BackgroundPreviewArt.Draw(theme, c, x.Width, x.Height));
            art.Add(ThemeWindowPackage, PreviewPrefix + n, BackgroundPreviewArt.Width, BackgroundPreviewArt.Height, (c, x) => BackgroundPreviewArt.Draw(theme, c, x.Width, x.Height));
        }
    }
}
