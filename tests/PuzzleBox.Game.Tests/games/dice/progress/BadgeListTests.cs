/*
 * Opens the level badge window in one language, closes it, switches to Russian and opens it again,
 * reading the title of the same row each time. The window has to be closed in between, since the
 * point is that each opening builds its titles anew.
 */
using Dice;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;
using PuzzleBox.Toolkit.Display;
using Xunit;

namespace PuzzleBox.Game.Tests.games.dice.progress;

public sealed class BadgeListTests : IDisposable
{
    private readonly GameHost _host = UiHost.BootPastSplash();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_badge_rows_are_titled_in_the_language_of_each_opening_and_are_not_looked_up_as_keys()
    {
        Msg.Send(MsgID.OpenLevelMedalWnd);
        _host.RunFor(0.8);
        Assert.Equal("Level 1", OwnTitle());
        UIRoot.inst!._Data.OfType<LevelMedalWnd>().Single().Close();
        _host.RunFor(0.8);

        LgeMgr.SetLanguage("Russian");
        Msg.Send(MsgID.OpenLevelMedalWnd);
        _host.RunFor(0.8);

        Assert.Equal(LgeText.MTextFormat("等级 {0}", "1"), OwnTitle());
        // The line above could also hold if both sides fell back to the same untranslated text;
        // the Russian prefix excludes that.
        Assert.StartsWith("Уровень", OwnTitle(), StringComparison.Ordinal);
        // Looking up an already translated title as a key would log this warning.
        Assert.DoesNotContain(_host.Log.Entries, e => e.Type == LogType.Warning && e.Message.Contains("no translation", StringComparison.Ordinal));
    }

    /// <summary>The title of the player's own row (level 1: the last of the list).</summary>
    private string OwnTitle()
    {
        var list = (ListView)_host.Node("_List");
        return ((ITextHolder)((Container)list.GetItem(LevelMedalWnd.Levels - 1)!).GetChild("title")!).Text;
    }
}
