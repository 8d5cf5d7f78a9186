using PuzzleBox.Engine.Logging;
using SkiaSharp;

namespace PuzzleBox.Toolkit.Text;

/// <summary>
/// The typefaces texts are drawn with: a default UI family (the first installed of a preference list)
/// and, for characters it lacks, the system's best match per character, so every script shows.
/// Faces are created once and shared by every text of this catalog.
/// </summary>
public sealed class FontCatalog : IDisposable
{
    /// <summary>Friendly, bold-capable sans families, in order of preference.</summary>
    public static IReadOnlyList<string> DefaultFamilies { get; } =
    [
        "Nunito", "Varela Round", "Noto Sans", "Open Sans", "DejaVu Sans", "Segoe UI", "Helvetica Neue", "Arial",
    ];

    private static readonly string[] DefaultHints = ["zh-Hans", "ja", "ko"];

    private readonly SKFontManager _manager = SKFontManager.Default;
    private string[] _languageHints;
    private readonly FallbackScan _scan;
    private readonly List<FontFace> _faces = [];
    private readonly Dictionary<(string Family, int Weight, SKFontStyleSlant Slant, bool Bold), FontFace> _byStyle = [];
    private readonly Dictionary<(int CodePoint, bool Bold), FontFace> _fallback = [];
    private readonly FontFace _regular;
    private readonly FontFace _bold;

    /// <param name="families">Preferred families; the first that is installed becomes the default.</param>
    /// <param name="languageHints">BCP-47 hints for characters several fonts can draw (Han: Chinese forms first).</param>
    public FontCatalog(IReadOnlyList<string>? families = null, string[]? languageHints = null)
    {
        _languageHints = languageHints ?? DefaultHints;
        _scan = new FallbackScan(_manager, _languageHints);
        var family = PickFamily(families ?? DefaultFamilies);
        _regular = Intern(SKTypeface.FromFamilyName(family, SKFontStyle.Normal) ?? SKTypeface.Default, bold: false, owned: true);
        _bold = Intern(SKTypeface.FromFamilyName(family, SKFontStyle.Bold) ?? SKTypeface.Default, bold: true, owned: true);
    }

    public string DefaultFamily => _regular.FamilyName;

    public IReadOnlyList<FontFace> Faces => _faces;

    public FontFace Primary(bool bold) => bold ? _bold : _regular;

    /// <summary>The default face when it has the character, otherwise the system's match for it (cached).</summary>
    public FontFace ForCodePoint(int codePoint, bool bold)
    {
        var primary = Primary(bold);
        if (primary.Contains(codePoint))
            return primary;
        if (_fallback.TryGetValue((codePoint, bold), out var face))
            return face;

        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        var match = _manager.MatchCharacter(primary.FamilyName, style, _languageHints, codePoint);
        if (match is null || !match.ContainsGlyph(codePoint))
        {
            match?.Dispose();
            match = _scan.Find(codePoint, bold);
            face = match is null ? primary : Intern(match, bold, owned: false);
        }
        else
        {
            face = Intern(match, bold, owned: true);
        }

        _fallback[(codePoint, bold)] = face;
        return face;
    }

    /// <summary>
    /// Puts the forms of <paramref name="bcp47"/> first for characters several fonts draw differently: Han as
    /// written in Japan, Taiwan or Korea, and the place of full-width punctuation. Texts laid out afterwards take them.
    /// </summary>
    public void PreferLanguage(string bcp47)
    {
        string[] hints = [bcp47, .. DefaultHints.Where(h => !h.Equals(bcp47, StringComparison.OrdinalIgnoreCase))];
        if (hints.SequenceEqual(_languageHints, StringComparer.OrdinalIgnoreCase))
            return;
        _languageHints = hints;
        _scan.Prefer(hints);
        _fallback.Clear();
    }

    /// <summary>Whether any installed font can draw the character.</summary>
    public bool CanDraw(int codePoint, bool bold = false) => ForCodePoint(codePoint, bold).Contains(codePoint);

    public void Dispose()
    {
        foreach (var face in _faces)
            face.Dispose();
        _faces.Clear();
        _scan.Dispose();
        _byStyle.Clear();
        _fallback.Clear();
    }

    // An owned typeface is disposed with its face; a borrowed one stays with whoever lent it.
    private FontFace Intern(SKTypeface typeface, bool bold, bool owned)
    {
        var key = (typeface.FamilyName, typeface.FontWeight, typeface.FontSlant, bold);
        if (_byStyle.TryGetValue(key, out var existing))
        {
            if (owned && !ReferenceEquals(existing.Typeface, typeface))
                typeface.Dispose();
            return existing;
        }

        var face = new FontFace(_faces.Count, typeface, bold, owned);
        _faces.Add(face);
        _byStyle[key] = face;
        return face;
    }

    private string PickFamily(IReadOnlyList<string> families)
    {
        foreach (var name in families)
        {
            using var set = _manager.GetFontStyles(name);
            if (set is { Count: > 0 })
                return name;
        }

        var fallback = SKTypeface.Default.FamilyName;
        Log.Warning($"None of the UI fonts ({string.Join(", ", families)}) is installed; using {fallback}.");
        return fallback;
    }
}
