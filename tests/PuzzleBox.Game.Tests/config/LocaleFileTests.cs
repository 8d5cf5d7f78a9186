/*
 * Checks the translation files against the Chinese source file and against rules for how texts are
 * shown. Most tests run once per language code and load the file through LocaleFile, which caches
 * it and records faults instead of throwing. They collect the offending entries in a list and
 * assert that it is empty, so that one run names them all. LocaleMarkup supplies the placeholders,
 * the tags and the big marker.
 */
using Xunit;

namespace PuzzleBox.Game.Tests.Config;

public class LocaleFileTests
{
    /// <summary>Scripts without letter case: their button words carry no capitals to show.</summary>
    private static readonly HashSet<string> CaselessCodes = ["zh-CHS", "zh-TW", "ja", "ko", "ar"];

    /// <summary>The display names of the language list (the language table's second column).</summary>
    private static readonly string[] LanguageNameKeys =
    [
        "English", "简体中文", "繁體中文", "русский", "Le français", "Espanol", "日本語",
        "عربي", "한국어", "Português", "Deutsche", "bahasa Indonesia", "Tiếng Việt",
    ];

    /// <summary>
    /// Spreads the code list into one test case per language, so a code added to LocaleFile.Codes
    /// is tested without a change here.
    /// </summary>
    public static TheoryData<string> Codes => [.. LocaleFile.Codes];

    private static LocaleFile Source => LocaleFile.Load(LocaleFile.SourceCode);

    [Theory]
    [MemberData(nameof(Codes))]
    public void File_exists_and_reads_without_faults(string code)
    {
        var file = LocaleFile.Load(code);

        // Comes first because a missing file also has a problem entry and no texts; this message
        // gives its path.
        Assert.True(file.Exists, file.Path + " is missing");
        Assert.True(file.Problems.Count == 0, $"{code}.txt:\n" + string.Join("\n", file.Problems));
        Assert.NotEmpty(file.Texts);
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void File_has_exactly_the_keys_of_the_source(string code)
    {
        var keys = LocaleFile.Load(code).Texts.Keys.ToHashSet();
        var source = Source.Texts.Keys.ToHashSet();

        // Both directions are needed: a file that lacks one key and has another in excess would
        // pass a mere count. Ordinal order keeps the report the same on every machine.
        var missing = source.Except(keys).Order(StringComparer.Ordinal).ToList();
        var extra = keys.Except(source).Order(StringComparer.Ordinal).ToList();
        Assert.True(missing.Count == 0, $"{code}.txt lacks: " + string.Join(" | ", missing));
        Assert.True(extra.Count == 0, $"{code}.txt has keys the source does not: " + string.Join(" | ", extra));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_text_keeps_the_placeholders_of_its_source(string code)
    {
        var faults = new List<string>();
        foreach (var (key, text) in LocaleFile.Load(code).Texts)
        {
            // The key can carry placeholders of its own, so the text must have those of the key
            // and of the source text together. For a key the source lacks, the key alone decides.
            var expected = LocaleMarkup.Placeholders(key);
            if (Source.Texts.TryGetValue(key, out var source))
                expected.UnionWith(LocaleMarkup.Placeholders(source));
            var actual = LocaleMarkup.Placeholders(text);

            // The doubled braces print as single ones, so the placeholders 0 and 1 are reported as
            // {0},{1}.
            if (!actual.SetEquals(expected))
                faults.Add($"{key}: wants {{{string.Join("},{", expected)}}}, has {{{string.Join("},{", actual)}}}: {text}");
            if (LocaleMarkup.HasStrayBrace(text))
                faults.Add($"{key}: a brace outside a placeholder makes formatting fail: {text}");
        }

        Assert.True(faults.Count == 0, $"{code}.txt:\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Markup_tags_balance_and_match_the_source(string code)
    {
        var faults = new List<string>();
        foreach (var (key, text) in LocaleFile.Load(code).Texts)
        {
            if (LocaleMarkup.TagFault(text) is { } fault)
                faults.Add($"{key}: {fault}: {text}");
            // Where the source has no entry, the key itself stands in as the text to compare with.
            var source = Source.Texts.GetValueOrDefault(key, key);
            // Both lists are sorted, so a translation may reorder its tags but must use each as
            // often as the source does.
            if (!LocaleMarkup.Tags(text).Order().SequenceEqual(LocaleMarkup.Tags(source).Order()))
                faults.Add($"{key}: tags differ from the source \"{source}\": {text}");
            if (text.Contains(LocaleMarkup.BigMarker, StringComparison.Ordinal))
                faults.Add($"{key}: the marker {LocaleMarkup.BigMarker} is part of the key, never of the text: {text}");
        }

        Assert.True(faults.Count == 0, $"{code}.txt:\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Big_marker_texts_are_written_in_capitals_where_the_script_has_them(string code)
    {
        var file = LocaleFile.Load(code);
        // For a caseless script the second filter drops each entry, so the list is empty and the
        // test passes.
        var lower = file.Texts
            .Where(e => e.Key.EndsWith(LocaleMarkup.BigMarker, StringComparison.Ordinal))
            .Where(e => !CaselessCodes.Contains(code) && e.Value.Any(char.IsLower))
            .Select(e => $"{e.Key}={e.Value}")
            .ToList();

        Assert.True(lower.Count == 0, $"{code}.txt:\n" + string.Join("\n", lower));
    }

    [Fact]
    public void Language_names_read_the_same_in_every_language()
    {
        var english = LocaleFile.Load("en");
        // A name missing from the file becomes null here, which the next assertion catches.
        var names = LanguageNameKeys.Select(k => english.Texts.GetValueOrDefault(k)).ToList();

        Assert.All(names, Assert.NotNull);
        // Two equal names would leave a player unable to tell two languages apart in the list.
        Assert.Equal(LanguageNameKeys.Length, names.Distinct().Count());
        foreach (var code in LocaleFile.Codes)
        {
            var texts = LocaleFile.Load(code).Texts;
            // Compares position by position, so a missing or translated name in any file fails.
            Assert.Equal(names, LanguageNameKeys.Select(k => texts.GetValueOrDefault(k)));
        }
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void A_count_stays_on_the_line_of_its_word(string code)
    {
        // Finds a plain space between a word and its count, as in "Coins ×{0}" or "Coins: {0}",
        // where a line could break. A no-break space does not match.
        var loose = LocaleFile.Load(code).Texts
            .Where(e => e.Value.Contains(" ×{", StringComparison.Ordinal) || e.Value.Contains(": {", StringComparison.Ordinal))
            .Select(e => $"{e.Key}={e.Value}")
            .ToList();

        Assert.True(loose.Count == 0, $"{code}.txt (write a no-break space there):\n" + string.Join("\n", loose));
    }

    // A plain space there lets the line break before the mark and leave it alone at the start of the next line.
    [Fact]
    public void French_puts_a_no_break_space_before_high_punctuation()
    {
        // The pattern holds a plain space, so "Oui !" is reported while the same text with a
        // no-break space passes.
        var plain = LocaleFile.Load("fr").Texts
            .Where(e => System.Text.RegularExpressions.Regex.IsMatch(e.Value, @" [!?:;]"))
            .Select(e => $"{e.Key}={e.Value}")
            .ToList();

        Assert.True(plain.Count == 0, "fr.txt:\n" + string.Join("\n", plain));
    }
}
