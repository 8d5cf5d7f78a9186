using SkiaSharp;

namespace PuzzleBox.Toolkit.Art;

/// <summary>Colour arithmetic for painters, so shades of one palette colour stay related.</summary>
public static class PaintColors
{
    /// <summary>0xRRGGBB as an opaque colour.</summary>
    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)MathF.Round(a.Red + ((b.Red - a.Red) * t)),
            (byte)MathF.Round(a.Green + ((b.Green - a.Green) * t)),
            (byte)MathF.Round(a.Blue + ((b.Blue - a.Blue) * t)),
            (byte)MathF.Round(a.Alpha + ((b.Alpha - a.Alpha) * t)));
    }

    /// <summary>Towards white by <paramref name="amount"/> (0..1).</summary>
    public static SKColor Lighten(SKColor c, float amount) => Mix(c, new SKColor(255, 255, 255, c.Alpha), amount);

    /// <summary>Towards black by <paramref name="amount"/> (0..1).</summary>
    public static SKColor Darken(SKColor c, float amount) => Mix(c, new SKColor(0, 0, 0, c.Alpha), amount);

    /// <summary>The colour at a fraction of its alpha.</summary>
    public static SKColor Fade(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(MathF.Round(c.Alpha * alpha), 0, 255));
}
