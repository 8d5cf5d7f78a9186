using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Content.Effects;

/// <summary>One of the eight block colours: its number, the name its burst effect goes by, its colour and a light tone of it.</summary>
public sealed record BlockColor(int Number, string Name, ColorF Color, ColorF Light)
{
    /// <summary>By colour number: 0 yellow, 1 orange, 2 purple, 3 blue, 4 green, 5 pink, 6 red, 7 teal.</summary>
    public static IReadOnlyList<BlockColor> All { get; } =
    [
        new(0, "Huang", ColorF.FromRgb(0xFFD23F), ColorF.FromRgb(0xFFF3A6)),
        new(1, "Cheng", ColorF.FromRgb(0xFF9326), ColorF.FromRgb(0xFFD08A)),
        new(2, "ZiBao", ColorF.FromRgb(0xA66BFF), ColorF.FromRgb(0xDCC4FF)),
        new(3, "Lan", ColorF.FromRgb(0x2E8BFF), ColorF.FromRgb(0xA9D4FF)),
        new(4, "Lv", ColorF.FromRgb(0x3DCB5A), ColorF.FromRgb(0xB6F5C2)),
        new(5, "Fen", ColorF.FromRgb(0xFF6FB5), ColorF.FromRgb(0xFFC6E3)),
        new(6, "Hong", ColorF.FromRgb(0xFF4B4B), ColorF.FromRgb(0xFFB3B3)),
        new(7, "GuLan", ColorF.FromRgb(0x1FC8C8), ColorF.FromRgb(0xA8F2F0)),
    ];
}
