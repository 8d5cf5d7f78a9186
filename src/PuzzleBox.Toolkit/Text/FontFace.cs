using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace PuzzleBox.Toolkit.Text;

/// <summary>One system typeface with its HarfBuzz font for shaping; owned by a <see cref="FontCatalog"/>.</summary>
public sealed class FontFace : IDisposable
{
    private readonly Blob _blob;
    private readonly Face _face;
    private readonly bool _ownsTypeface;

    internal FontFace(int id, SKTypeface typeface, bool wantsBold, bool ownsTypeface)
    {
        _ownsTypeface = ownsTypeface;
        Id = id;
        Typeface = typeface;
        // The blob may keep reading from the stream and disposes it itself when released.
        var stream = typeface.OpenStream(out var ttcIndex);
        _blob = stream.ToHarfBuzzBlob();
        _face = new Face(_blob, ttcIndex);

        UnitsPerEm = Math.Max(1, _face.UnitsPerEm);
        Shaping = new HarfBuzzSharp.Font(_face);
        Shaping.SetFunctionsOpenType();
        Shaping.SetScale(UnitsPerEm, UnitsPerEm);
        FakeBold = wantsBold && typeface.FontWeight < (int)SKFontStyleWeight.SemiBold;
    }

    /// <summary>Index in the catalog; equal ids mean the same face.</summary>
    public int Id { get; }

    public SKTypeface Typeface { get; }

    public string FamilyName => Typeface.FamilyName;

    /// <summary>Bold was asked for but the family has no bold face: strokes are thickened instead.</summary>
    public bool FakeBold { get; }

    internal HarfBuzzSharp.Font Shaping { get; }

    internal int UnitsPerEm { get; }

    public bool Contains(int codePoint) => Typeface.ContainsGlyph(codePoint);

    /// <summary>A Skia font of this face at a size in canvas units, set up for crisp anti-aliased text.</summary>
    public SKFont CreateFont(float size) => new(Typeface, size)
    {
        Edging = SKFontEdging.Antialias,
        Subpixel = true,
        Hinting = SKFontHinting.Slight,
        Embolden = FakeBold,
    };

    public void Dispose()
    {
        Shaping.Dispose();
        _face.Dispose();
        _blob.Dispose();
        if (_ownsTypeface)
            Typeface.Dispose();
    }
}
