/*
 * Holds one shared ThemePalette per theme, created once when the class is first used. The
 * arguments are positional: four sky colours from top to bottom, then far ground, near ground,
 * accent and glow. Swapping two still compiles, because the last four have the same type.
 */
using PuzzleBox.Toolkit.Art;

namespace PuzzleBox.Content.Art.Palette;

/// <summary>The colours of the four background themes: 1 sky, 2 sunset, 3 garden, 4 night.</summary>
public static class ThemePalettes
{
    /// <summary>
    /// Must be kept equal to the number of palettes below by hand.
    /// </summary>
    public const int Count = 4;

    /// <summary>
    /// The sky colours are a plain array shared by all readers, so writing to it would change the
    /// theme everywhere.
    /// </summary>
    public static ThemePalette Sky { get; } = new(
        [PaintColors.Hex(0x4DB6FF), PaintColors.Hex(0x86D0FF), PaintColors.Hex(0xC6EAFF), PaintColors.Hex(0xE6F6FF)],
        PaintColors.Hex(0xBDEBDD), PaintColors.Hex(0x9FE0C4), PaintColors.Hex(0xFFFFFF), PaintColors.Hex(0xFFFBEE));

    public static ThemePalette Sunset { get; } = new(
        [PaintColors.Hex(0xFF8AA0), PaintColors.Hex(0xFFA98F), PaintColors.Hex(0xFFCB96), PaintColors.Hex(0xFFE9BE)],
        PaintColors.Hex(0xF9A58E), PaintColors.Hex(0xEF7F86), PaintColors.Hex(0xFFD9D0), PaintColors.Hex(0xFFEFC2));

    public static ThemePalette Garden { get; } = new(
        [PaintColors.Hex(0x74D6A8), PaintColors.Hex(0x9FE8C2), PaintColors.Hex(0xCBF5DD), PaintColors.Hex(0xE8FBEF)],
        PaintColors.Hex(0x93DDB4), PaintColors.Hex(0x62C792), PaintColors.Hex(0xFFFFFF), PaintColors.Hex(0xFFF9C4));

    public static ThemePalette Night { get; } = new(
        [PaintColors.Hex(0x1C1650), PaintColors.Hex(0x33266F), PaintColors.Hex(0x563A98), PaintColors.Hex(0x7F55B9)],
        PaintColors.Hex(0x5A3D9A), PaintColors.Hex(0x3F2A7A), PaintColors.Hex(0xFFF6DA), PaintColors.Hex(0xFFE9A8));
}
