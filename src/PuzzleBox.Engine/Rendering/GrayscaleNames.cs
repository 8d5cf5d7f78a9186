namespace PuzzleBox.Engine.Rendering;

/// <summary>
/// The greyed-look material of disabled buttons and greyed nodes: the drawn colour (texture times tint)
/// becomes its luminance, lifted a little towards white so it reads as switched off; alpha is kept.
/// It has no properties.
/// </summary>
public static class GrayscaleNames
{
    public const string Shader = "Toolkit/Grayscale";

    /// <summary>Weights of red, green and blue in the luminance (the familiar video weights).</summary>
    public const float RedWeight = 0.299f;

    public const float GreenWeight = 0.587f;

    public const float BlueWeight = 0.114f;

    /// <summary>How far the grey is lifted towards white: grey = lum + (1 - lum) x Lighten.</summary>
    public const float Lighten = 0.2f;

    public static bool Is(Material? material) => material is not null && material.Shader == Shader;

    /// <summary>The grey a straight (not premultiplied) colour is drawn as, alpha kept.</summary>
    public static ColorF Gray(ColorF c)
    {
        var lum = (c.R * RedWeight) + (c.G * GreenWeight) + (c.B * BlueWeight);
        var grey = lum + ((1f - lum) * Lighten);
        return new ColorF(grey, grey, grey, c.A);
    }
}
