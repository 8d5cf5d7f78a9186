/*
 * Walks from the home menu into screens and games and leaves them again with the escape key,
 * comparing the visible windows after each press. xUnit creates a new instance for each test case,
 * so each one boots its own app on an empty store and disposes it afterwards. The theory data
 * holds the taps to make and the window lists expected from JourneyHost.Shown, bottom window
 * first.
 */
using Dice;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Input;
using PuzzleBox.Game.core;
using PuzzleBox.Game.games.blocks;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.journeys;

/// <summary>A returning player walks from the home menu into a screen and backs out with the back key, one window per press.</summary>
public sealed class BackKeyJourneyTests : IDisposable
{
    private readonly GameHost _host = JourneyHost.BootReturning(new MemoryPreferenceStore());

    public void Dispose() => _host.Dispose();

    private void Back()
    {
        _host.Press(Key.Escape);
        // The wait lets the closing window disappear before the visible windows are listed.
        _host.RunFor(1.5);
    }

    /// <summary>
    /// Taps are separated by spaces and made in order. The number of expected lists sets the number
    /// of back presses: _CoinBtn takes a single tap but needs two presses, the first of which
    /// leaves FreeCoinsWnd open.
    /// </summary>
    public static TheoryData<string, string[]> MenuButtons => new()
    {
        // the buttons tapped from the menu -> what is on screen after each back press, until the menu is alone
        { "_Setting", ["MuneWnd"] },
        { "_Setting _Language", ["MuneWnd,Settings", "MuneWnd"] },
        { "_CoinBtn", ["MuneWnd,FreeCoinsWnd", "MuneWnd"] },
        { "_WatchAd", ["MuneWnd"] },
        { "_Task", ["MuneWnd"] },
        { "_Chengjiu", ["MuneWnd"] },
        { "_Medal", ["MuneWnd"] },
        { "_Exit", ["MuneWnd"] },
        { "_PaopaoGame", ["MuneWnd"] },
        { "_DengPao", ["MuneWnd"] },
        { "_FidgetSpinner", ["MuneWnd"] },
    };

    [Theory]
    [MemberData(nameof(MenuButtons))]
    public void From_the_menu_each_back_press_closes_one_window_and_the_menu_then_takes_taps(string taps, string[] afterEachBack)
    {
        foreach (var button in taps.Split(' '))
        {
            _host.TapNode(button);
            _host.RunFor(1.5);
        }

        foreach (var expected in afterEachBack)
        {
            Back();
            Assert.Equal(expected, JourneyHost.Shown());
        }

        // A leftover blocking layer or looped sound would not show in the window list, so both are
        // checked apart. Opening the settings then proves that the menu really reacts.
        Assert.False(JourneyHost.AnyBlocked());
        Assert.False(_host.Audio.LoopPlaying);
        _host.TapNode("_Setting");
        _host.RunFor(1.5);
        Assert.Equal("MuneWnd,Settings", JourneyHost.Shown());
        _host.AssertNoProblems();
    }

    public static TheoryData<string, string, string> Games => new()
    {
        // card -> the game's screen, its pause window
        { "_Pice1", "DiceMain", "PauseWnd" },
        { "_Pice2", "1010AddOneWnd", "1010PauseWnd" },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void In_a_main_game_back_pauses_and_back_again_plays_on(string card, string screen, string pause)
    {
        _host.TapNode(card);
        _host.RunFor(1.5);
        Assert.Equal(screen, JourneyHost.Shown());

        Back();
        Assert.Equal($"{screen},{pause}", JourneyHost.Shown());

        // With the pause window on top, back closes that window and does not leave the game.
        Back();
        Assert.Equal(screen, JourneyHost.Shown());
        // The status is read from the manager of the game that the card opened, since the window
        // list alone cannot tell whether play has resumed.
        GameCoreBase game = card == "_Pice1" ? JourneyHost.Mgr<DiceMgr>() : JourneyHost.Mgr<Els1010>();
        Assert.Equal(GameCoreStatus.PLAYER, game._Status);
        _host.AssertNoProblems();
    }
}
