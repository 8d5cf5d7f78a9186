/*
 * Opens the start effect in several languages and compares the positions of its two text nodes.
 * The language and best score are set before the window is opened, since the checks read what it
 * laid out from them.
 */
using Dice;
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Testing;
using PuzzleBox.Toolkit.Display;
using Xunit;

namespace PuzzleBox.Game.Tests.games.dice.flow;

/// <summary>The start effect's "Best score: N" line in the reading order of the language.</summary>
public sealed class StartEffectTests : IDisposable
{
    private readonly GameHost _host = UiHost.BootPastSplash();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("English", false)]
    [InlineData("Japanese", false)]
    [InlineData("Arabic", true)]
    public void The_label_reads_before_the_best_score(string language, bool rightToLeft)
    {
        LgeMgr.SetLanguage(language);
        GlobalData._HigthScore = 3150;
        Msg.Send(MsgID.DiceStartEffectWnd);
        _host.RunFor(0.2);

        var label = (TextNode)_host.Node("GameStart/_Desc");
        var best = (TextNode)_host.Node("GameStart/_Desc1");
        Assert.Equal("3150", best.Text);
        // The label lies right of the number only for Arabic, where reading starts from the right.
        Assert.Equal(rightToLeft, label.X > best.X);
        // The two stand side by side without overlapping.
        Assert.True(rightToLeft ? best.X + best.Width <= label.X : label.X + label.Width <= best.X);
    }
}
