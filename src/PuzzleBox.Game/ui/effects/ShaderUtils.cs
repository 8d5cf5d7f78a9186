using PuzzleBox.Engine.Rendering;
using PuzzleBox.Game.core;
using PuzzleBox.Game.services;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Rendering;

namespace VantiroStudio;

/// <summary>
/// The button flash: a band of light that sweeps across an image now and then. Older devices (OS level 23
/// or lower, or not yet known) keep their images plain.
/// </summary>
public sealed class ShaderUtils : IMgr
{
    public const string FlashShader = ButtonFlashMaterial.ShaderName;

    /// <summary>The lowest OS level that gets the flash.</summary>
    public const int MinOsLevel = 24;

    private static readonly ColorF ClearWhite = new(1, 1, 1, 0);

    public void InitMgr()
    {
    }

    public void ResetMgr()
    {
    }

    /// <summary>A new flash material: light colour, main colour, band angle in degrees, band width, seconds per sweep, pause between sweeps.</summary>
    public static Material GetFlashMat(ColorF _Color, ColorF _MainColor, int _FlashAngle, float _FlashWidth, float _LoopTime, int _TimeInterval)
    {
        return ButtonFlashMaterial.Create(_Color, _MainColor, _FlashAngle, _FlashWidth, _LoopTime, _TimeInterval);
    }

    /// <summary>White light over a clear main colour; the common call is (135, 0.05, 3.3, 3).</summary>
    public static void SetFlash(Node image, int _FlashAngle, float _FlashWidth, float _LoopTime, int _TimeInterval) =>
        SetFlash(image, ColorF.White, ClearWhite, _FlashAngle, _FlashWidth, _LoopTime, _TimeInterval);

    public static void SetFlash(Node image, ColorF _MainColor, int _FlashAngle, float _FlashWidth, float _LoopTime, int _TimeInterval) =>
        SetFlash(image, ColorF.White, _MainColor, _FlashAngle, _FlashWidth, _LoopTime, _TimeInterval);

    public static void SetFlash(Node image, ColorF _Color, ColorF _MainColor, int _FlashAngle, float _FlashWidth, float _LoopTime, int _TimeInterval)
    {
        if (image is null || !FlashAllowed)
            return;
        image.Material = GetFlashMat(_Color, _MainColor, _FlashAngle, _FlashWidth, _LoopTime, _TimeInterval);
    }

    /// <summary>Back to the plain image shader.</summary>
    public static void ResetShader(Node img)
    {
        if (img is not null)
            img.Material = null;
    }

    private static bool FlashAllowed => (SDKUtils._Inst?._OsVersion ?? -1) >= MinOsLevel;
}
