using PuzzleBox.Content.Art.Kit;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Dice;

/// <summary>
/// What every set shares: where the pips of 1 to 6 sit, and the numeral of 7 to 15 as a path, so each
/// set can fill, outline and light them in its own way.
/// </summary>
public static class DiceFace
{
    /// <summary>The highest value shown as pips; higher values show their numeral.</summary>
    public const int MaxPips = 6;

    /// <summary>The pip centres of <paramref name="value"/> (1..6) on the face <paramref name="face"/>.</summary>
    public static SKPoint[] Pips(SKRect face, int value)
    {
        var l = face.Left + (face.Width * 0.27f);
        var m = face.MidX;
        var r = face.Right - (face.Width * 0.27f);
        var t = face.Top + (face.Height * 0.27f);
        var c = face.MidY;
        var b = face.Bottom - (face.Height * 0.27f);
        return value switch
        {
            1 => [new(m, c)],
            2 => [new(l, t), new(r, b)],
            3 => [new(l, t), new(m, c), new(r, b)],
            4 => [new(l, t), new(r, t), new(l, b), new(r, b)],
            5 => [new(l, t), new(r, t), new(m, c), new(l, b), new(r, b)],
            _ => [new(l, t), new(r, t), new(l, c), new(r, c), new(l, b), new(r, b)],
        };
    }

    /// <summary>The pip radius for a face of that width: a lone pip is drawn bigger.</summary>
    public static float PipRadius(SKRect face, int value) => face.Width * (value == 1 ? 0.15f : 0.095f);

    /// <summary>The numeral of <paramref name="value"/> centred on the face, sized to fill most of it.</summary>
    public static SKPath Numeral(SKRect face, int value)
    {
        var text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var font = new SKFont(DisplayFont.Typeface, face.Height * 0.62f) { Edging = SKFontEdging.Antialias, Embolden = true };
        var path = font.GetTextPath(text, SKPoint.Empty);
        var b = path.Bounds;
        var fit = Math.Min(face.Width * 0.66f / b.Width, face.Height * 0.56f / b.Height);
        path.Transform(SKMatrix.CreateTranslation(-b.MidX, -b.MidY)
            .PostConcat(SKMatrix.CreateScale(fit, fit))
            .PostConcat(SKMatrix.CreateTranslation(face.MidX, face.MidY)));
        return path;
    }
}
