using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Palette;

/// <summary>The colours of one pill button: its lit top, its body, and the darker lip it stands on.</summary>
public sealed record ButtonColors(SKColor Top, SKColor Bottom, SKColor Lip)
{
    /// <summary>Confirm, claim, play.</summary>
    public static ButtonColors Green { get; } = new(PaintColors.Hex(0x8EF06A), PaintColors.Hex(0x3CC23E), PaintColors.Hex(0x22892E));

    /// <summary>Buy and coin prices.</summary>
    public static ButtonColors Orange { get; } = new(PaintColors.Hex(0xFFD36A), PaintColors.Hex(0xFF9326), PaintColors.Hex(0xD4620E));

    /// <summary>Videos and secondary actions.</summary>
    public static ButtonColors Blue { get; } = new(PaintColors.Hex(0x7FDBFF), PaintColors.Hex(0x2E9BF0), PaintColors.Hex(0x1D66C2));

    /// <summary>Close and cancel.</summary>
    public static ButtonColors Red { get; } = new(PaintColors.Hex(0xFF9A8F), PaintColors.Hex(0xFF4E5B), PaintColors.Hex(0xC62F47));
}
