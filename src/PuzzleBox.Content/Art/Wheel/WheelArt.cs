/*
 * Registers the wheel's layers as separate pictures, so that the turning face, the still frame and
 * the lights can be placed and changed independently. WheelFaceArt supplies the face pictures,
 * WheelFrameArt the fixed parts and CoinStackArt the prize. Each callback runs later, with the
 * size to paint at.
 */
using PuzzleBox.Toolkit.Art;

namespace PuzzleBox.Content.Art.Wheel;

/// <summary>The pictures of the lucky wheel in the package "Dice".</summary>
public static class WheelArt
{
    public const string Package = "Dice";

    /// <summary>Every item this painter owns, for checks that each one draws.</summary>
    public static IReadOnlyList<string> Items { get; } =
    [
        "wheel_face", "wheel_blur", "wheel_win", "wheel_shine", "wheel_rim", "wheel_stand", "wheel_hub", "wheel_pointer", "wheel_bulb_on",
        "wheel_bulb_off", "coin_stack",
    ];

    /// <summary>
    /// Adds the same names that Items lists; the two have to be kept in step by hand.
    /// </summary>
    public static void Register(ArtRegistry art)
    {
        // These four pictures share one size and one centre, so they line up when laid over each
        // other at the same scale.
        art.Add(Package, "wheel_face", WheelFaceArt.Size, WheelFaceArt.Size, (c, x) => WheelFaceArt.Face(c, x.Width, x.Height));
        art.Add(Package, "wheel_blur", WheelFaceArt.Size, WheelFaceArt.Size, (c, x) => WheelFaceArt.Blur(c, x.Width, x.Height));
        art.Add(Package, "wheel_win", WheelFaceArt.Size, WheelFaceArt.Size, (c, x) => WheelFaceArt.Win(c, x.Width, x.Height));
        art.Add(Package, "wheel_shine", WheelFaceArt.Size, WheelFaceArt.Size, (c, x) => WheelFaceArt.Shine(c, x.Width, x.Height));
        art.Add(Package, "wheel_rim", WheelFrameArt.RimSize, WheelFrameArt.RimSize, (c, x) => WheelFrameArt.Rim(c, x.Width, x.Height));
        art.Add(Package, "wheel_stand", WheelFrameArt.StandWidth, WheelFrameArt.StandHeight, (c, x) => WheelFrameArt.Stand(c, x.Width, x.Height));
        art.Add(Package, "wheel_hub", WheelFrameArt.HubSize, WheelFrameArt.HubSize, (c, x) => WheelFrameArt.Hub(c, x.Width, x.Height));
        art.Add(Package, "wheel_pointer", WheelFrameArt.NeedleWidth, WheelFrameArt.NeedleHeight, (c, x) => WheelFrameArt.Needle(c, x.Width, x.Height));
        // Both bulb items run the same painter, and only the captured flag differs, so swapping
        // them does not shift the bulb.
        art.Add(Package, "wheel_bulb_on", WheelFrameArt.BulbSize, WheelFrameArt.BulbSize, (c, x) => WheelFrameArt.Bulb(c, x.Width, x.Height, lit: true));
        art.Add(Package, "wheel_bulb_off", WheelFrameArt.BulbSize, WheelFrameArt.BulbSize, (c, x) => WheelFrameArt.Bulb(c, x.Width, x.Height, lit: false));
        art.Add(Package, "coin_stack", CoinStackArt.Size, CoinStackArt.Size, (c, x) => CoinStackArt.Draw(c, x.Width, x.Height));
    }
}
