using System.Numerics;

namespace PuzzleBox.Game.core;

/// <summary>The screen geometry in pixels and in UI units, and the render layers.</summary>
public static class AppParam
{
    /// <summary>Render layer of effects drawn above everything (coin flights).</summary>
    public const int _CoinTopLayer = 8;

    public const int _UILayer = 5;

    public const int _UITopLayer = 9;

    /// <summary>The device's portrait size in pixels, as the start signal gave it.</summary>
    public static int _DefultScreenWidth;
    public static int _DefultScreenHeight;

    /// <summary>Height in pixels of the unusable strip at the top (notch); 0 when there is none.</summary>
    public static int _DefultTopHeight;

    /// <summary>The usable size in pixels.</summary>
    public static int _ScreenWidth;
    public static int _ScreenHeight;

    /// <summary>Centre of the usable area in UI units; windows and fly effects are placed from it.</summary>
    public static Vector2 offxy;

    public static string _PrivacyURL => AppConfig.GetString("privacyUrl", string.Empty);

    public static int GUIBaseWidth => (int)(_ScreenWidth / UIContentScale.scaleFactor);

    public static int GUIBaseHeight => (int)(_ScreenHeight / UIContentScale.scaleFactor);

    public static void ResetStatic()
    {
        _DefultScreenWidth = _DefultScreenHeight = _DefultTopHeight = 0;
        _ScreenWidth = _ScreenHeight = 0;
        offxy = Vector2.Zero;
    }
}
