using PuzzleBox.Engine;

namespace PuzzleBox.Game.core;

/// <summary>
/// How many screen pixels one UI unit takes: the 720 x 1280 design matched on width or height,
/// so the whole design fits the screen.
/// </summary>
public static class UIContentScale
{
    public const int DesignWidth = 720;
    public const int DesignHeight = 1280;

    public static float scaleFactor = 1;

    /// <summary>Fits the design size to the current screen.</summary>
    public static void SetContentScaleFactor(int designWidth, int designHeight) =>
        SetContentScaleFactor(designWidth, designHeight, Platform.Screen.Width, Platform.Screen.Height);

    public static void SetContentScaleFactor(int designWidth, int designHeight, int screenWidth, int screenHeight)
    {
        var scale = Math.Min(screenWidth / (float)designWidth, screenHeight / (float)designHeight);
        scaleFactor = scale > 0 ? scale : 1;
    }

    public static void ResetStatic() => scaleFactor = 1;
}
