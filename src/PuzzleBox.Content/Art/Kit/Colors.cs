using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Kit;

/// <summary>Fluent forms of the painters' colour arithmetic, so a shade reads in place: <c>gold.Darker(0.3f)</c>.</summary>
public static class Colors
{
    public static SKColor Lighter(this SKColor color, float amount) => PaintColors.Lighten(color, amount);

    /// <summary>Towards a deep violet rather than black, so shaded sides keep some colour and never turn grey.</summary>
    public static SKColor Darker(this SKColor color, float amount) =>
        PaintColors.Mix(color, new SKColor(20, 10, 40, color.Alpha), amount);

    /// <summary>The same colour at alpha <paramref name="alpha"/> (0..1).</summary>
    public static SKColor Alpha(this SKColor color, float alpha) => color.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f));
}
