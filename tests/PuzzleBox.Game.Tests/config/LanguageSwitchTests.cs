/*
 * Finds texts that outlive a language change by comparing what is on stage with the translation
 * files of English and of the new language. For each catalogue message the test returns to
 * English, sends the message, switches the language and checks the texts that Shown yields. Texts
 * does the matching; it and Shown both strip colour and size tags, so that the two sides compare
 * alike. Faults are gathered over the whole run and reported together.
 */
using System.Text.RegularExpressions;
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;
using PuzzleBox.Game.Tests.core.bus;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Testing;
using PuzzleBox.Toolkit.Display;
using Xunit;

namespace PuzzleBox.Game.Tests.Config;

/// <summary>
/// A language chosen while windows are open: every window a message opens is opened in English, the language is
/// changed under it, and no text on screen may still be an English one that the new language words otherwise.
/// </summary>
public sealed partial class LanguageSwitchTests
{
    /// <summary>Notices of a moment (a tip, an achievement's toast): gone in seconds, in the language of what they report.</summary>
    private static readonly HashSet<string> Notices = ["TipText", "ChengjiuTip"];

    [Theory]
    [InlineData("ChineseSimplified", "zh-CHS")]
    [InlineData("ChineseTraditional", "zh-TW")]
    [InlineData("Russian", "ru")]
    [InlineData("French", "fr")]
    [InlineData("Spanish", "es")]
    [InlineData("Japanese", "ja")]
    [InlineData("Arabic", "ar")]
    [InlineData("Korean", "ko")]
    [InlineData("Portuguese", "pt")]
    [InlineData("German", "de")]
    [InlineData("Indonesian", "id")]
    [InlineData("Vietnamese", "vi")]
    public void Every_open_window_takes_a_new_language_at_once(string language, string code)
    {
        using var host = UiHost.BootPastSplash();
        var english = Texts.Of("en");
        var chosen = Texts.Of(code);

        var stale = new List<string>();
        foreach (var row in MessageCatalogue.Rows().Where(r => r.Id is not (MsgID.OpenSplash or MsgID.InitMgrCtrl or MsgID.ChangeLge)))
        {
            // The previous round left the other language set, so each round has to go back to
            // English before its window opens.
            LgeMgr.SetLanguage("English");
            MessageCatalogue.Send(row.Id, row.Record);
            host.RunFor(0.5);
            LgeMgr.SetLanguage(language);
            host.RunFor(0.2);
            foreach (var (node, text) in Shown(host))
            {
                // A text that both files contain, such as a word spelled alike in the two
                // languages, is not stale.
                if (english.Has(text) && !chosen.Has(text))
                    stale.Add($"after {row.Id}: {node} still shows \"{text}\"");
            }

            // Iterates over a copy, because closing a window may change the list being walked.
            foreach (var ui in UiHost.Root._Data.ToArray())
                ui.Close();
            host.RunFor(0.3);
        }

        var faults = stale.Distinct().ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static IEnumerable<(string Node, string Text)> Shown(GameHost host)
    {
        var nodes = new Stack<Node>([host.Stage!.Root]);
        while (nodes.Count > 0)
        {
            var node = nodes.Pop();
            // The children of a notice are never pushed, which leaves out everything below it.
            if (node is Container c && !Notices.Contains(c.ComponentName ?? string.Empty))
            {
                foreach (var child in c.Children)
                    nodes.Push(child);
            }

            if (node is ITextHolder holder and not Button && GameHost.IsShown(node))
            {
                var text = MarkupRegex().Replace(holder.Text, string.Empty);
                // Texts without a letter, such as "12/30", read the same in each language and are
                // skipped.
                if (text.Any(char.IsLetter))
                    yield return (node.Name, text);
            }
        }
    }

    /// <summary>
    /// Matches tags such as [color=#fff], [size=20] and [/color]; other bracketed text stays.
    /// </summary>
    [GeneratedRegex(@"\[/?(?:color|size)(?:=[^\]]*)?\]")]
    private static partial Regex MarkupRegex();

    /// <summary>The texts of one translation file, a text with placeholders standing for any text filled in.</summary>
    private sealed partial class Texts
    {
        private readonly HashSet<string> _plain = new(StringComparer.Ordinal);
        private readonly List<Regex> _formats = [];

        public static Texts Of(string code)
        {
            var texts = new Texts();
            foreach (var text in LocaleFile.Load(code).Texts.Values)
            {
                var plain = MarkupRegex().Replace(text, string.Empty);
                // "Lv. {0}" is escaped to "Lv\.\ \{0}", its brace is unescaped so that the
                // placeholder is found again, and the pattern becomes "^Lv\.\ (?s:.*)$". The s
                // option lets a filled-in text contain line breaks.
                if (PlaceholderRegex().IsMatch(plain))
                    texts._formats.Add(new Regex("^" + PlaceholderRegex().Replace(Regex.Escape(plain).Replace(@"\{", "{", StringComparison.Ordinal), "(?s:.*)") + "$"));
                else
                    texts._plain.Add(plain);
            }

            return texts;
        }

        public bool Has(string text) => _plain.Contains(text) || _formats.Exists(f => f.IsMatch(text));

        [GeneratedRegex(@"\{\d+\}")]
        private static partial Regex PlaceholderRegex();
    }
}
