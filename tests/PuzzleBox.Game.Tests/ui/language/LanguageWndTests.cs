/*
 * Opens LanguageWnd in a headless game and checks its list and the effect of a choice. A tap on an
 * item goes through real pointer input, then sets LgeMgr's current language, stores it in the
 * preferences and re-texts the open windows, while the language window itself stays open.
 */
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;
using PuzzleBox.Toolkit.Display;
using Xunit;

namespace PuzzleBox.Game.Tests.ui.language;

public sealed class LanguageWndTests : IDisposable
{
    private readonly GameHost _host = UiHost.BootPastSplash();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_window_lists_every_language_in_table_order_with_the_current_one_selected()
    {
        var wnd = new LanguageWnd();
        wnd.Open();
        _host.RunFor(0.5);

        Assert.Equal(LgeText.MText(LanguageWnd.Title), wnd._TitleLab!.Text);
        var list = wnd._List!;
        Assert.Equal(13, list.ItemCount);
        // The titles are compared in sequence, so a reordered table fails as well as a missing
        // entry. Each language is named in its own script.
        Assert.Equal(
            ["English", "简体中文", "繁體中文", "Русский", "Français", "Español", "日本語", "العربية", "한국어", "Português", "Deutsch", "Bahasa Indonesia", "Tiếng Việt"],
            Enumerable.Range(0, 13).Select(i => ((Button)list.GetItem(i)!).Title));
        Assert.Equal(0, list.SelectedIndex);
        Assert.True(((Button)list.GetItem(0)!).Selected);
        _host.AssertNoProblems();
    }

    [Fact]
    public void Choosing_a_language_saves_it_re_texts_the_open_windows_and_the_window_stays()
    {
        // Opened before the language window, to show that a choice also reaches windows other than
        // the one tapped.
        var other = new TestWindow("Full");
        other.Open();
        var wnd = new LanguageWnd();
        wnd.Open();
        _host.RunFor(0.5);

        // Item 1 is 简体中文, which is stored under the name ChineseSimplified and not under its
        // title.
        _host.Tap(wnd._List!.GetItem(1)!.GlobalCenter);

        Assert.Equal("ChineseSimplified", LgeMgr._Current);
        Assert.Equal("ChineseSimplified", PlayerPrefsMgr.GetString(LgeMgr.PrefKey));
        Assert.Equal(2, other.LanguageChanges);
        Assert.Equal(1, wnd._List.SelectedIndex);
        Assert.True(wnd._Exist);
        Assert.True(wnd._Wnd!.Visible);
    }
}
