using System.Text.RegularExpressions;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;
using PuzzleBox.Game.Tests.core.bus;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Testing;
using PuzzleBox.Toolkit.Display;
using Xunit;

namespace PuzzleBox.Game.Tests.Config;

/// <summary>
/// What the windows show at run time, keys made by code included: every message is sent once (each window
/// opens as its message opens it) in a language other than the keys' own, and no text the game asks a
/// translation for lacks one, no text on screen is still a key that has a translation, and none is written in
/// another script (a Latin or Chinese text written into the code or the design) but the names of the languages.
/// </summary>
public sealed partial class WindowTextsTests
{
    private const string Language = "Russian";
    private const string LanguageFile = "ru";

    [Fact]
    public void Every_window_a_message_opens_shows_its_texts_translated()
    {
        using var host = UiHost.BootPastSplash(InLanguage());
        Assert.Equal(Language, LgeMgr.GetLanguage());

        var untranslated = new List<string>();
        foreach (var row in MessageCatalogue.Rows().Where(r => r.Id is not (MsgID.OpenSplash or MsgID.InitMgrCtrl)))
        {
            MessageCatalogue.Send(row.Id, row.Record);
            host.RunFor(0.5);
            untranslated.AddRange(Untranslated(host).Select(t => $"after {row.Id}: {t}"));
            foreach (var ui in UiHost.Root._Data.ToArray())
                ui.Close();
            host.RunFor(0.3);
        }

        var missing = host.Log.Entries
            .Where(e => e.Type == LogType.Warning && e.Message.Contains("no translation for", StringComparison.Ordinal))
            .Select(e => e.Message);
        var faults = missing.Concat(untranslated.Distinct()).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_splash_shows_its_texts_translated()
    {
        using var host = GameHost.BootGame(InLanguage());
        host.RunUntil(() => UiHost.HasWindow("SplashWnd"), maxSeconds: 5);
        host.RunFor(1.5);

        Assert.Empty(Untranslated(host));
    }

    private static HeadlessOptions InLanguage()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(LgeMgr.PrefKey, Language);
        return new HeadlessOptions { Prefs = prefs };
    }

    /// <summary>
    /// The texts on screen that are keys with a translation of their own (a window forgot to translate them), or
    /// that hold Latin or Chinese letters, which no Russian text does but the names of the languages.
    /// </summary>
    private static IEnumerable<string> Untranslated(GameHost host)
    {
        var texts = LocaleFile.Load(LanguageFile).Texts;
        var languageNames = LgeMgr._Keys.Select(k => texts.GetValueOrDefault(k, k)).ToHashSet(StringComparer.Ordinal);
        var nodes = new Stack<Node>([host.Stage!.Root]);
        while (nodes.Count > 0)
        {
            var node = nodes.Pop();
            if (node is Container c)
            {
                foreach (var child in c.Children)
                    nodes.Push(child);
            }

            // A button shows its title through its child "title", which is visited on its own.
            if (node is not ITextHolder holder || node is Button || !GameHost.IsShown(node))
                continue;
            if (texts.TryGetValue(holder.Text, out var translation) && translation != holder.Text)
                yield return $"{node.Name} shows \"{holder.Text}\" (\"{translation}\" in {LanguageFile})";
            else if (!languageNames.Contains(holder.Text) && OtherScriptRegex().IsMatch(MarkupRegex().Replace(holder.Text, string.Empty)))
                yield return $"{node.Name} shows \"{holder.Text}\", not a text of {LanguageFile}";
        }
    }

    // Two Latin letters in a row, or a Chinese character.
    [GeneratedRegex(@"[A-Za-z]{2}|\p{IsCJKUnifiedIdeographs}")]
    private static partial Regex OtherScriptRegex();

    [GeneratedRegex(@"\[/?(?:color|size)(?:=[^\]]*)?\]")]
    private static partial Regex MarkupRegex();
}
