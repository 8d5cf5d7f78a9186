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
        _host.RunFor(1.5);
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

        Back();
        Assert.Equal(screen, JourneyHost.Shown());
        GameCoreBase game = card == "_Pice1" ? JourneyHost.Mgr<DiceMgr>() : JourneyHost.Mgr<Els1010>();
        Assert.Equal(GameCoreStatus.PLAYER, game._Status);
        _host.AssertNoProblems();
    }
}
