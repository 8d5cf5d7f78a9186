namespace PuzzleBox.Engine.Rendering;

/// <summary>A straight (not premultiplied) RGBA colour with components in 0..1.</summary>
public readonly record struct ColorF(float R, float G, float B, float A = 1f)
{
    public static ColorF White => new(1, 1, 1, 1);

    public static ColorF Transparent => new(0, 0, 0, 0);

    /// <summary>From 0xRRGGBB or 0xAARRGGBB when <paramref name="hasAlpha"/>.</summary>
    public static ColorF FromRgb(uint rgb, bool hasAlpha = false) => new(
        ((rgb >> 16) & 0xFF) / 255f,
        ((rgb >> 8) & 0xFF) / 255f,
        (rgb & 0xFF) / 255f,
        hasAlpha ? ((rgb >> 24) & 0xFF) / 255f : 1f);

    public ColorF WithAlpha(float a) => new(R, G, B, a);

    public static ColorF operator *(ColorF a, ColorF b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
