using SkiaSharp;
using PuzzleBox.Content.Art.Kit;

namespace PuzzleBox.Content.Art.Palette;

/// <summary>The colours of one pill button: its lit top, its body, and the darker lip it stands on.</summary>
public sealed record ButtonColors(SKColor Top, SKColor Bottom, SKColor Lip)
{
    /// <summary>Confirm, claim, play.</summary>
    public static ButtonColors Green { get; } = new(Colors.Rgb(0x8EF06A), Colors.Rgb(0x3CC23E), Colors.Rgb(0x22892E));

    /// <summary>Buy and coin prices.</summary>
    public static ButtonColors Orange { get; } = new(Colors.Rgb(0xFFD36A), Colors.Rgb(0xFF9326), Colors.Rgb(0xD4620E));

    /// <summary>Videos and secondary actions.</summary>
    public static ButtonColors Blue { get; } = new(Colors.Rgb(0x7FDBFF), Colors.Rgb(0x2E9BF0), Colors.Rgb(0x1D66C2));

    /// <summary>Close and cancel.</summary>
    public static ButtonColors Red { get; } = new(Colors.Rgb(0xFF9A8F), Colors.Rgb(0xFF4E5B), Colors.Rgb(0xC62F47));
}
