/*
 * Gathers the keys that LocaleKeySources finds in the task table, the designs and the game code,
 * and looks each one up in the translation file of every code in LocaleFile.Codes. The three scans
 * share AssertTranslated, which collects faults and fails once with the full list. The remaining
 * tests feed short source snippets to the scanner itself, because a call form it misses would
 * leave its keys unchecked without any failure.
 */
using Xunit;

namespace PuzzleBox.Game.Tests.Config;

/// <summary>
/// Every key that the tables, the UI designs and the game code show is translated in every language.
/// The sources are scanned where they live, so a new window or table row is checked as soon as it lands.
/// </summary>
public class LocaleKeyUsageTests
{
    [Fact]
    public void Task_table_texts_are_translated() => AssertTranslated(LocaleKeySources.TaskTable());

    [Fact]
    public void Design_texts_are_translated() => AssertTranslated(LocaleKeySources.Designs());

    [Fact]
    public void Game_code_keys_are_translated() => AssertTranslated(LocaleKeySources.GameCode());

    [Theory]
    [InlineData("title._MText = \"任务！\";", "任务！")]
    [InlineData("_Desc.MTextFormat(\"请合并到{0}\", v);", "请合并到{0}")]
    [InlineData("var t = MutilLge.GetValue( \"反馈\" );", "反馈")]
    [InlineData("SetTitle(\"设置！\");", "设置！")]
    [InlineData("SetTitleFormat(\"旋转 {0}\", \"+1\");", "旋转 {0}")]
    [InlineData("_Title._MText = \"没有方块\\u200B\\u200B可以移动！\";", "没有方块\u200B\u200B可以移动！")]
    [InlineData("label._MText = \"say \\\"hi\\\"\";", "say \"hi\"")]
    [InlineData("var s = LgeText.MText(\"分享\");", "分享")]
    public void Code_scan_finds_the_key_of_a_localising_call(string source, string key)
    {
        Assert.Equal([key], LocaleKeySources.CodeLiterals(source).Select(k => k.Key));
    }

    /// <summary>
    /// An empty literal does match the pattern but is dropped for its length; TryGetValue does not
    /// match because GetValue must start at a word boundary.
    /// </summary>
    [Theory]
    [InlineData("label._MText = \"\";")]
    [InlineData("label._MText = $\"{a}\";")]
    [InlineData("label._MText = name;")]
    [InlineData("dict.TryGetValue(\"k\", out v); PlayClipSound(\"金币\");")]
    public void Code_scan_ignores_what_is_not_a_literal_key(string source)
    {
        Assert.Empty(LocaleKeySources.CodeLiterals(source));
    }

    /// <summary>
    /// Qualified names are cut to their last part, so ThemeData.DicePage gives DicePage. Names that
    /// are no keys, such as _page, are returned too; GameCode drops them when no string constant
    /// has that name.
    /// </summary>
    [Theory]
    [InlineData("_caption?._MText = CaptionKey;", "CaptionKey")]
    [InlineData("SetTitle(_page == ThemeData.DicePage ? DiceTitle : BackgroundTitle);", "_page DicePage DiceTitle BackgroundTitle")]
    [InlineData("row?.MTextFormat(LocalGameServices.RankKey, a, b);", "RankKey")]
    [InlineData("Clip(LgeText.MText(TitleKey), LgeText.MText(TextKey));", "TitleKey TextKey")]
    public void Code_scan_finds_the_names_given_to_a_localising_call(string source, string names)
    {
        Assert.Equal(names.Split(' '), LocaleKeySources.CodeConstantNames(source).Select(n => n.Name));
    }

    [Fact]
    public void Code_scan_reads_the_value_of_a_string_constant()
    {
        const string Source = """
            private const string Title = "没有方块\u200B可以移动！";
            public static readonly string Caption = "灯";
            private const int Count = 3;
            """;

        Assert.Equal([("Title", "没有方块\u200B可以移动！"), ("Caption", "灯")], LocaleKeySources.Constants(Source));
    }

    private static void AssertTranslated(List<(string Key, string Where)> keys)
    {
        var faults = new List<string>();
        // A key used in several places is reported only at the first one.
        foreach (var (key, where) in keys.DistinctBy(k => k.Key))
        {
            // This comes before the look-up because a file line is split at "=", so the advice to
            // add a translation would not help.
            if (key.Contains('=', StringComparison.Ordinal))
            {
                faults.Add($"{where}: \"{key}\" contains \"=\", so no translation file can hold it as a key");
                continue;
            }

            if (key.Trim() != key)
            {
                faults.Add($"{where}: \"{key}\" has blanks around it, so it never matches a (trimmed) file key");
                continue;
            }

            var missing = LocaleFile.Codes.Where(c => !LocaleFile.Load(c).Texts.ContainsKey(key)).ToList();
            if (missing.Count > 0)
                faults.Add($"{where}: \"{key}\" is not translated in {string.Join(", ", missing)}");
        }

        // Joining all faults lets one run show everything that needs translating.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
