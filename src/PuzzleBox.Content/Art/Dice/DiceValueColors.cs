using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Dice;

/// <summary>
/// One hue per face value 1 to 15, walking round the colour wheel so neighbouring values differ. Colour
/// only helps: every face also shows its value as pips or a numeral.
/// </summary>
public static class DiceValueColors
{
    public const int MaxValue = 15;

    private static readonly SKColor[] Hues =
    [
        PaintColors.Hex(0xFF5468), PaintColors.Hex(0xFF8A2B), PaintColors.Hex(0xFFC928), PaintColors.Hex(0x9BD83A),
        PaintColors.Hex(0x34C46A), PaintColors.Hex(0x22C3B5), PaintColors.Hex(0x2EB4F0), PaintColors.Hex(0x3B7BF5),
        PaintColors.Hex(0x6A5CF2), PaintColors.Hex(0x9E57E8), PaintColors.Hex(0xE055C8), PaintColors.Hex(0xF0507F),
        PaintColors.Hex(0xC98A3C), PaintColors.Hex(0x6E8099), PaintColors.Hex(0xF2B31B),
    ];

    /// <summary>The hue of a value; values outside 1..15 take the nearest end.</summary>
    public static SKColor Of(int value) => Hues[Math.Clamp(value, 1, MaxValue) - 1];
}
