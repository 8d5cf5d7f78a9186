using SkiaSharp;

namespace PuzzleBox.Content.Art.Kit;

/// <summary>Colour arithmetic for shading: lighter and darker tones of one base colour keep a picture consistent.</summary>
public static class Colors
{
    /// <summary>A colour from 0xRRGGBB, opaque.</summary>
    public static SKColor Rgb(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Mixes towards <paramref name="other"/>; t = 0 keeps the colour, t = 1 gives the other.</summary>
    public static SKColor Mix(this SKColor color, SKColor other, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            Lerp(color.Red, other.Red, t),
            Lerp(color.Green, other.Green, t),
            Lerp(color.Blue, other.Blue, t),
            Lerp(color.Alpha, other.Alpha, t));
    }

    /// <summary>Towards white by t.</summary>
    public static SKColor Lighter(this SKColor color, float t) => color.Mix(new SKColor(255, 255, 255, color.Alpha), t);

    /// <summary>Towards black by t, keeping some of the hue so shadows do not turn grey.</summary>
    public static SKColor Darker(this SKColor color, float t) => color.Mix(new SKColor(20, 10, 40, color.Alpha), t);

    /// <summary>The same colour with alpha a (0..1).</summary>
    public static SKColor Alpha(this SKColor color, float a) => color.WithAlpha((byte)Math.Clamp(a * 255f, 0f, 255f));

    private static byte Lerp(byte a, byte b, float t) => (byte)MathF.Round(a + ((b - a) * t));
}
