using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Particles;

namespace PuzzleBox.Content.Effects;

/// <summary>The paper colours of confetti, each a narrow range so one emitter's pieces stay one family.</summary>
public static class ConfettiColors
{
    public static IReadOnlyList<ColorRange> All { get; } =
    [
        new(ColorF.FromRgb(0xFF4F6A), ColorF.FromRgb(0xFF8FA3)),
        new(ColorF.FromRgb(0xFFC21F), ColorF.FromRgb(0xFFE36B)),
        new(ColorF.FromRgb(0x2EB6F1), ColorF.FromRgb(0x6FD6FF)),
        new(ColorF.FromRgb(0x34CF78), ColorF.FromRgb(0x8BEBB0)),
        new(ColorF.FromRgb(0x8C5CFF), ColorF.FromRgb(0xBFA2FF)),
    ];
}
