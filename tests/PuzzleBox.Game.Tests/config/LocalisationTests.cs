/*
 * Checks how the game picks a language, reads its translation file and turns keys into shown
 * texts. Each test writes files into a temporary asset folder, boots a ConfigHost with a device
 * language, then works through static classes: LgeMgr holds the choice, MutilLge the loaded
 * translations, and LgeText falls back to the key. Assets that differ from the constructor's must
 * be written before the boot. Two small helpers at the end record what a language change sends to
 * the text rasterizer and to message listeners.
 */
using System.Numerics;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit;
using PuzzleBox.Toolkit.Text;
using Xunit;

namespace PuzzleBox.Game.Tests.config;

public sealed class LocalisationTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own
    /// folder, and Dispose ends it.
    /// </summary>
    private readonly TempAssets _assets = new();

    public LocalisationTests()
    {
        _assets.Write("cfg/locales/en", "语言！=Language!\r\n  spaced key = leading blank\nno equals sign here\na=b=c\n你已经达到{0}等级{1}=You reached {0}level {1}\nbroken=Level {1\ndup=first\ndup=second\n");
        // Holds no entry for 语言！, which lets a test see that key show itself after the switch to
        // Chinese.
        _assets.Write("cfg/locales/zh-CHS", "LABEL_Best=最佳\n");
        _assets.Write("cfg/locales/ja", "语言！=言語！\n");
    }

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// Both language names and culture codes are accepted. Italian is not among the game's
    /// languages, so it falls back to English at index 0, while pt-BR matches on Portuguese.
    /// </summary>
    [Theory]
    [InlineData("Japanese", "Japanese", 6, "日本語")]
    [InlineData("ja-JP", "Japanese", 6, "日本語")]
    [InlineData("it-IT", "English", 0, "English")]
    [InlineData("Italian", "English", 0, "English")]
    [InlineData("pt-BR", "Portuguese", 9, "Português")]
    public void Without_a_choice_the_device_language_is_used_when_the_game_speaks_it(string device, string expected, int index, string display)
    {
        using var host = ConfigHost.Boot(_assets, device);
        host.Main.AddComponent<PlayerPrefsMgr>();

        Assert.Equal(expected, LgeMgr.GetLanguage());
        Assert.Equal((index, display), (LgeMgr._CurLgeIndex, LgeMgr._CurKey));

        // Ninety frames give a pending save time to reach the store; nothing may arrive, since a
        // language taken from the device is not a choice of the player.
        host.StepFrames(90);
        Assert.Equal(string.Empty, PlayerPrefsMgr.GetString(LgeMgr.PrefKey));
        Assert.False(host.Prefs.HasKey(LgeMgr.PrefKey));
    }

    [Fact]
    public void A_saved_choice_wins_over_the_device_and_an_unknown_one_is_ignored()
    {
        using var host = ConfigHost.Boot(_assets, "Japanese");
        host.Prefs.SetString(LgeMgr.PrefKey, "German");
        Assert.Equal("German", LgeMgr.GetLanguage());

        host.Prefs.SetString(LgeMgr.PrefKey, "Klingon");
        // Both classes keep static state from the first GetLanguage call. Without these resets the
        // second call would not start afresh from the stored "Klingon".
        PlayerPrefsMgr.ResetStatic();
        LgeMgr.ResetStatic();
        Assert.Equal("Japanese", LgeMgr.GetLanguage());
        Assert.True(host.Log.Contains(LogType.Warning, "Klingon"));
    }

    [Fact]
    public void Translation_lines_give_trimmed_keys_and_texts_as_they_stand()
    {
        using var host = ConfigHost.Boot(_assets);

        Assert.Equal("Language!", MutilLge.GetValue("语言！"));
        // Only the key loses its blanks: "  spaced key = leading blank" is stored under "spaced
        // key" with the blank after "=" kept.
        Assert.Equal(" leading blank", MutilLge.GetValue("spaced key"));
        // The text of a=b=c ends at the second "=".
        Assert.Equal("b", MutilLge.GetValue("a"));
        Assert.Equal("first", MutilLge.GetValue("dup"));
        Assert.Null(MutilLge.GetValue("no equals sign here"));
        // The look-up does not trim its argument, so a key with blanks around it finds nothing.
        Assert.Null(MutilLge.GetValue(" spaced key "));
        Assert.True(host.Log.Contains(LogType.Warning, "\"dup\" occurs twice"));
        // Passes although a warning was logged just before: warnings do not count as problems
        // here.
        host.AssertNoProblems();
    }

    [Fact]
    public void Faults_of_a_translation_file_are_named_with_their_line_and_a_missing_key_once()
    {
        using var host = ConfigHost.Boot(_assets);

        // Asked for twice to show that a missing key is reported once; "+100" has no letters and
        // is not reported at all.
        MutilLge.GetValue("未翻译");
        MutilLge.GetValue("未翻译");
        MutilLge.GetValue("+100");

        var warnings = host.Log.Entries.Where(e => e.Type == LogType.Warning).Select(e => e.Message).ToList();
        Assert.Contains("cfg/locales/en.txt:3: no \"=\" in this line; it is ignored", warnings);
        Assert.Contains("cfg/locales/en.txt:8: the key \"dup\" occurs twice; the first one is used", warnings);
        Assert.Single(warnings, w => w.Contains("未翻译", StringComparison.Ordinal));
        Assert.Contains("cfg/locales/en.txt: no translation for \"未翻译\"; the key is shown", warnings);
        Assert.DoesNotContain(warnings, w => w.Contains("+100", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_with_bad_utf8_is_reported_with_its_line_and_the_rest_still_reads()
    {
        // The file starts with a UTF-8 byte order mark, which must not become part of the first
        // key. 0xC3 opens a two-byte sequence, but 0x28 is a plain "(" and cannot continue it, so
        // one replacement character appears and the "(" survives.
        byte[] bytes = [0xEF, 0xBB, 0xBF, .. "语言！=Language!\nLABEL_Best=B"u8, 0xC3, 0x28, .. "st\nLABEL_SALE=Sale\n"u8];
        // Replaces the English file from the constructor, so it has to happen before the host
        // boots.
        _assets.WriteBytes("cfg/locales/en.txt", bytes);
        using var host = ConfigHost.Boot(_assets);

        Assert.Equal("Language!", MutilLge.GetValue("语言！"));
        Assert.Equal("Sale", MutilLge.GetValue("LABEL_SALE"));
        Assert.Equal("B\uFFFD(st", MutilLge.GetValue("LABEL_Best"));
        Assert.Equal("cfg/locales/en.txt:2: not valid UTF-8; the bad bytes show as \uFFFD", Assert.Single(host.Problems).Message);
    }

    [Fact]
    public void A_key_without_translation_shows_itself()
    {
        using var host = ConfigHost.Boot(_assets);

        // GetValue answers null for a missing key; it is LgeText that puts the key in its place.
        Assert.Null(MutilLge.GetValue("未翻译"));
        Assert.Equal("未翻译", LgeText.MText("未翻译"));
        Assert.Equal("Language!", LgeText.MText("语言！"));
        Assert.Equal(string.Empty, LgeText.MText(string.Empty));
        // The key itself serves as the format when it has no translation, so its placeholders are
        // still filled.
        Assert.Equal("Lv.3", LgeText.MTextFormat("Lv.{0}", 3));
    }

    [Fact]
    public void Formats_fill_numbered_placeholders_and_a_broken_translation_shows_unformatted()
    {
        using var host = ConfigHost.Boot(_assets);

        // The arguments carry the opening and closing tag, so the markup ends up around translated
        // words: {0} becomes [size=50] and {1} becomes 7[/size].
        Assert.Equal("You reached [size=50]level 7[/size]", LgeText.MTextFormat("你已经达到{0}等级{1}", "[size=50]", "7[/size]"));
        // The unclosed "{1" makes formatting throw. The player then sees the raw translation, not
        // the key, and the error names the key.
        Assert.Equal("Level {1", LgeText.MTextFormat("broken", 1));
        Assert.True(host.Log.Contains(LogType.Error, "\"broken\""));
    }

    [Fact]
    public void Choosing_a_language_saves_it_tells_the_windows_and_reloads_the_translations()
    {
        using var host = ConfigHost.Boot(_assets, "Japanese");
        host.Main.AddComponent<PlayerPrefsMgr>();
        // Created before the listener, whose constructor binds its handler straight away.
        _ = new MessageCenter();
        var windows = new LanguageListener();
        // Loads the Japanese file first, so that the reload below has something to replace.
        Assert.Equal("言語！", LgeText.MText("语言！"));

        LgeMgr.SetLanguage("ChineseSimplified");

        Assert.Equal(1, windows.Changes);
        Assert.Equal("ChineseSimplified", PlayerPrefsMgr.GetString(LgeMgr.PrefKey));
        // SetLanguage does not reload the translations. KEY still names the old language until the
        // next text look-up, which loads the new file.
        Assert.Equal("Japanese", MutilLge.KEY);
        Assert.Equal("最佳", LgeText.MText("LABEL_Best"));
        Assert.Equal("ChineseSimplified", MutilLge.KEY);
        Assert.Equal("语言！", LgeText.MText("语言！"));
        Assert.Equal("简体中文", LgeMgr._CurKey);
        // PlayerPrefsMgr returns the choice at once, but the host's store is only checked after
        // some frames, when the save has been written.
        host.StepFrames(90);
        Assert.Equal("ChineseSimplified", host.Prefs.GetString(LgeMgr.PrefKey, string.Empty));
    }

    [Fact]
    public void Texts_are_drawn_in_the_script_forms_of_the_current_language()
    {
        using var host = ConfigHost.Boot(_assets, "Japanese");
        host.Main.AddComponent<PlayerPrefsMgr>();
        _ = new MessageCenter();
        host.Game.AttachUi();
        var text = new LanguageRecorder(UIGraphics.Text);
        // Has to follow AttachUi, which supplies the rasterizer being wrapped, and precede
        // GetLanguage, or the first entry "ja" would be missed.
        UIGraphics.Set(text, UIGraphics.Art, UIGraphics.Effects);

        LgeMgr.GetLanguage();
        LgeMgr.SetLanguage("ChineseTraditional");
        LgeMgr.SetLanguage("ChineseSimplified");
        LgeMgr.SetLanguage("Korean");
        LgeMgr.SetLanguage("German");

        Assert.Equal(["ja", "zh-Hant", "zh-Hans", "ko", "de"], text.Languages);
    }

    [Fact]
    public void An_unknown_language_is_refused_and_a_missing_file_leaves_the_keys()
    {
        using var host = ConfigHost.Boot(_assets, "Korean");

        LgeMgr.SetLanguage("Klingon");

        Assert.Equal("Korean", LgeMgr._Current);
        Assert.True(host.Log.Contains(LogType.Error, "Klingon"));
        Assert.Equal("语言！", LgeText.MText("语言！"));
        // No Korean file is written by this class, so the keys stay visible and the warning names
        // the absent file.
        Assert.True(host.Log.Contains(LogType.Warning, "cfg/locales/ko"));
    }

    /// <summary>
    /// Passes drawing and measuring on to the real rasterizer; the preferred language is recorded
    /// here and goes no further.
    /// </summary>
    private sealed class LanguageRecorder(ITextRasterizer inner) : ITextRasterizer
    {
        public List<string> Languages { get; } = [];

        public void PreferLanguage(string bcp47) => Languages.Add(bcp47);

        public TextTexture Rasterize(IRenderer renderer, string markup, in TextStyle style, float boxWidth, float boxHeight, TextTexture? reuse = null, bool colourByTint = false) =>
            inner.Rasterize(renderer, markup, style, boxWidth, boxHeight, reuse, colourByTint);

        public Vector2 Measure(string markup, in TextStyle style, float wrapWidth) => inner.Measure(markup, style, wrapWidth);
    }

    /// <summary>
    /// Counts ChangeLge messages. The handler returns null because it has no answer to give.
    /// </summary>
    private sealed class LanguageListener : MessagerBase
    {
        public LanguageListener() => Bind(MsgID.ChangeLge, _ =>
        {
            Changes++;
            return null;
        });

        public int Changes { get; private set; }
    }
}
