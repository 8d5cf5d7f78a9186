using PuzzleBox.Toolkit.Art;

namespace PuzzleBox.Content.Art.Splash;

/// <summary>The pictures of the splash package "SplashWnd": the title and the screen behind it.</summary>
public static class SplashWndArt
{
    public const string Package = "SplashWnd";

    public static IReadOnlyList<string> Items { get; } = ["PuzzleBox", "splash_bg"];

    public static void Register(ArtRegistry art)
    {
        art.Add(Package, "PuzzleBox", LogoArt.Width, LogoArt.Height, (c, x) => LogoArt.Draw(c, x.Width, x.Height));
        art.Add(Package, "splash_bg", SplashBackgroundArt.Width, SplashBackgroundArt.Height, (c, x) => SplashBackgroundArt.Draw(c, x.Width, x.Height));
    }
}
