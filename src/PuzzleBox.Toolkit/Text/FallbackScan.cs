using SkiaSharp;

namespace PuzzleBox.Toolkit.Text;

/// <summary>
/// Finds a font for a character by looking through the installed families, for font managers that
/// cannot match characters themselves (the portable Skia build reads font folders only). Families are
/// tried in a sensible order: sans before serif before monospace, and for Han characters the family of
/// the preferred language first.
/// </summary>
internal sealed class FallbackScan(SKFontManager manager, string[] languageHints) : IDisposable
{
    private readonly Dictionary<bool, List<SKTypeface>> _candidates = [];
    private string[] _languageHints = languageHints;

    /// <summary>Orders the families for <paramref name="hints"/> from now on (the typefaces stay the same objects).</summary>
    public void Prefer(string[] hints)
    {
        _languageHints = hints;
        foreach (var list in _candidates.Values)
        {
            var ordered = list.OrderBy(t => Rank(t.FamilyName)).ThenBy(t => t.FamilyName, StringComparer.Ordinal).ToList();
            list.Clear();
            list.AddRange(ordered);
        }
    }

    public SKTypeface? Find(int codePoint, bool bold)
    {
        foreach (var typeface in Candidates(bold))
        {
            if (typeface.ContainsGlyph(codePoint))
                return typeface;
        }

        return null;
    }

    public void Dispose()
    {
        foreach (var list in _candidates.Values)
        {
            foreach (var typeface in list)
                typeface.Dispose();
        }

        _candidates.Clear();
    }

    private List<SKTypeface> Candidates(bool bold)
    {
        if (_candidates.TryGetValue(bold, out var list))
            return list;

        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        list = [];
        foreach (var family in manager.FontFamilies.OrderBy(Rank).ThenBy(f => f, StringComparer.Ordinal))
        {
            var typeface = manager.MatchFamily(family, style);
            if (typeface is not null)
                list.Add(typeface);
        }

        _candidates[bold] = list;
        return list;
    }

    private int Rank(string family)
    {
        var rank = 0;
        if (family.Contains("Mono", StringComparison.OrdinalIgnoreCase))
            rank += 20;
        if (family.Contains("Serif", StringComparison.OrdinalIgnoreCase))
            rank += 10;
        if (family.Contains("Math", StringComparison.OrdinalIgnoreCase) || family.Contains("Emoji", StringComparison.OrdinalIgnoreCase))
            rank += 40;
        for (var i = 0; i < _languageHints.Length; i++)
        {
            if (LanguageTags(_languageHints[i]).Any(tag => family.EndsWith(tag, StringComparison.OrdinalIgnoreCase)))
                return rank - 10 + i;
        }

        return rank;
    }

    private static string[] LanguageTags(string hint) => hint.ToUpperInvariant() switch
    {
        "ZH-HANS" or "ZH-CN" or "ZH" => [" SC", " CN", " Hans"],
        "ZH-HANT" or "ZH-TW" => [" TC", " TW", " Hant"],
        "ZH-HK" => [" HK"],
        "JA" => [" JP"],
        "KO" => [" KR"],
        _ => [],
    };
}
