/*
 * Takes both main games through the menu and a relaunch and checks that each board comes back
 * unchanged. Boards are filled directly through the game hosts and then saved by explicit calls,
 * because no real drop takes place. The second app is booted on the same preference store after
 * the first has quit and been disposed.
 */
using PuzzleBox.Engine.Headless;
using PuzzleBox.Game.games.blocks;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.Tests.games.blocks;
using PuzzleBox.Game.Tests.games.dice;
using Xunit;

namespace PuzzleBox.Game.Tests.journeys;

/// <summary>A returning player goes between the two main games through the menu mid-game, quits and comes back.</summary>
public sealed class SwitchingJourneyTests
{
    /// <summary>
    /// Used both to place the dice and to compare with DiceHost.Board(), so it must be written
    /// exactly as that method returns it.
    /// </summary>
    private const string DiceBoard = "0:1 4:3";

    /// <summary>
    /// One character per cell, '.' for an empty one and '#' for any other status. The comparison
    /// therefore sees which cells are filled, not what fills them.
    /// </summary>
    private static string BlockCells() =>
        string.Concat(BlocksHost.Board._Datas.Cast<ElsUnitUI>().Select(c => c.Status == ElsStatus.NONE ? '.' : '#'));

    [Fact]
    public void Both_boards_survive_going_between_the_games_and_a_relaunch_and_the_last_game_stays_chosen()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(Game.games.blocks.ELS.Guide._Key, 1);
        string blocks;
        using (var host = JourneyHost.BootReturning(store))
        {
            void Tap(string button)
            {
                host.TapNode(button);
                host.RunFor(1.5);
            }

            Tap("_Pice1");
            DiceHost.Place(host, DiceBoard);
            Dice.DiceHistory.Save(); // as a drop does
            Tap("_Pause");
            Tap("_Menu");

            Tap("_Pice2");
            BlocksHost.Fill((0, 0), (1, 0), (5, 5));
            BlocksHost.Board.Save(); // as a scoring drop does
            // Taken before leaving the game and declared outside the using block, so it can be
            // compared after the switch and again after the relaunch.
            blocks = BlockCells();
            Tap("_PauseBtn");
            Tap("_HomeBtn");

            Tap("_Pice1");
            Assert.Equal(DiceBoard, DiceHost.Board());
            Tap("_Pause");
            Tap("_Menu");

            Tap("_Pice2");
            Assert.Equal(blocks, BlockCells());
            host.AssertNoProblems();
            host.Quit();
        }

        using var next = JourneyHost.BootReturning(store);
        Assert.Equal("MuneWnd", JourneyHost.Shown());
        // Index 1 belongs to _Pice2, the game opened last before quitting.
        Assert.Equal(1, MenuMgr._MenuSelectIndex);
        next.TapNode("_Pice2");
        next.RunFor(1.5);
        Assert.Equal(blocks, BlockCells());
        next.TapNode("_PauseBtn");
        next.RunFor(1.5);
        next.TapNode("_HomeBtn");
        next.RunFor(1.5);
        next.TapNode("_Pice1");
        next.RunFor(1.5);
        Assert.Equal(DiceBoard, DiceHost.Board());
        next.AssertNoProblems();
    }
}
