using System.Collections.Frozen;

namespace PuzzleBox.Engine.Device;

/// <summary>Maps an OS locale ("zh-TW", "pt_BR.UTF-8", "de") to one of the game's language names.</summary>
public static class LanguageMap
{
    public const string Unknown = "Unknown";

    /// <summary>The language names the game knows, in its own order.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "English", "ChineseSimplified", "ChineseTraditional", "Russian", "French", "Spanish", "Japanese",
        "Arabic", "Korean", "Portuguese", "German", "Indonesian", "Vietnamese",
    ];

    private static readonly FrozenDictionary<string, string> ByLanguage = new Dictionary<string, string>
    {
        ["en"] = "English",
        ["ru"] = "Russian",
        ["fr"] = "French",
        ["es"] = "Spanish",
        ["ja"] = "Japanese",
        ["ar"] = "Arabic",
        ["ko"] = "Korean",
        ["pt"] = "Portuguese",
        ["de"] = "German",
        ["id"] = "Indonesian",
        ["in"] = "Indonesian", // the code older systems still report
        ["vi"] = "Vietnamese",
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    private static readonly FrozenSet<string> TraditionalChinese = new[] { "hant", "tw", "hk", "mo" }.ToFrozenSet(StringComparer.OrdinalIgnoreCase);

    /// <summary>The language name for a locale, or <see cref="Unknown"/>.</summary>
    public static string FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
            return Unknown;

        // POSIX form "zh_TW.UTF-8@variant" and BCP 47 form "zh-Hant-TW" alike.
        var cut = locale.IndexOfAny(['.', '@']);
        var tag = (cut >= 0 ? locale[..cut] : locale).Replace('_', '-');
        var parts = tag.Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
            return Unknown;

        var language = parts[0];
        if (language.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            for (var i = 1; i < parts.Length; i++)
            {
                if (parts[i].Equals("hans", StringComparison.OrdinalIgnoreCase))
                    return "ChineseSimplified";
                if (TraditionalChinese.Contains(parts[i]))
                    return "ChineseTraditional";
            }

            return "ChineseSimplified";
        }

        return ByLanguage.TryGetValue(language, out var name) ? name : Unknown;
    }

    /// <summary>A name as given on the command line: one of <see cref="Names"/> (any case) or a locale.</summary>
    public static string FromNameOrLocale(string value)
    {
        foreach (var name in Names)
        {
            if (name.Equals(value, StringComparison.OrdinalIgnoreCase))
                return name;
        }

        return FromLocale(value);
    }
}
