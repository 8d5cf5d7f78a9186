using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Palette;

/// <summary>The shared window frame: a violet border around a warm cream body, with a coral title ribbon.</summary>
public static class PanelColors
{
    public static SKColor FrameTop { get; } = PaintColors.Hex(0x8E7CFF);
    public static SKColor FrameBottom { get; } = PaintColors.Hex(0x5C49D6);
    public static SKColor BodyTop { get; } = PaintColors.Hex(0xFFFCF5);
    public static SKColor BodyBottom { get; } = PaintColors.Hex(0xFFEBD6);
    public static SKColor RibbonTop { get; } = PaintColors.Hex(0xFFA36B);
    public static SKColor RibbonBottom { get; } = PaintColors.Hex(0xFF5C7A);
    public static SKColor RibbonLip { get; } = PaintColors.Hex(0xC93A62);
    public static SKColor Well { get; } = PaintColors.Hex(0x5C49D6);
}
