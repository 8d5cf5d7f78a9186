/*
 * Presses Escape at four moments of a lost game, with the board blocked and no coins left, and
 * checks that the pause window stays shut.
 */
using PuzzleBox.Engine.Input;
using PuzzleBox.Game.Tests.ui;
using Xunit;

namespace PuzzleBox.Game.Tests.games.blocks;

/// <summary>The back key while a block-puzzle game is ending.</summary>
public sealed class BlocksBackKeyTests
{
    [Theory]
    [InlineData(0.5, "1010AddOneWnd")]
    [InlineData(2.0, "1010AddOneWnd")]
    [InlineData(2.5, "NoMoveWnd")]
    [InlineData(4.5, "1010ContinueWnd")]
    public void During_the_end_of_a_game_the_back_key_opens_no_pause_window(double after, string top)
    {
        using var host = BlocksHost.Start();
        BlocksHost.FillAllBut((0, 0));
        BlocksHost.Coins(0);
        BlocksHost.Tray(host, 1, 3, 8);
        // Tray has already run 0.5 seconds, so 2.5 runs 2 more and 0.5 runs none.
        host.RunFor(after - 0.5);
        Assert.True(UiHost.HasWindow(top));

        host.Press(Key.Escape);
        host.RunFor(0.5);

        Assert.False(UiHost.HasWindow("1010PauseWnd"));
    }
}
