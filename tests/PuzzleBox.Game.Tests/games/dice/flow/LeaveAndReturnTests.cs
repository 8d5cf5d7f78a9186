/*
 * Leaves a running game through the pause window at awkward moments and checks what is on the
 * board, in storage and on screen afterwards. OpenGame sets up a known board with score 0,
 * OfferSingle fixes the next die, DropOn drags it to a cell and GoHome walks through pause to the
 * menu. The short waits between these calls matter, because they decide how far a merge chain or
 * game over has got when the player leaves.
 */
using Dice;
using PuzzleBox.Game.core;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.games.dice.flow;

/// <summary>Going home through the pause window while a drop is still resolving or a game is ending, and coming back to the game.</summary>
public sealed class LeaveAndReturnTests : IDisposable
{
    private readonly GameHost _host = UiHost.BootPastSplash();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Coming_back_while_the_chain_runs_keeps_the_board_the_chain_leaves()
    {
        var main = OpenGame("0:1 100:1 201:2 300:2 404:6");
        // Stores the board as it was before the drop, so the later check on the saved copy only
        // passes if the chain's end was saved over it.
        DiceHistory.Save();
        OfferSingle(main, 1);

        // The 1 dropped on 200 makes a 2 there, which takes the 2s at 201 and 300 along into a 3.
        DropOn(main, 200);
        // Long enough for the drop to start resolving, short enough that the chain is still
        // running when the player leaves.
        _host.RunFor(0.3);
        GoHome();
        Msg.Send(MsgID.OpenDiceWnd);
        _host.RunFor(3);

        Assert.Equal("200:3 404:6", DiceHost.Board());
        Assert.Equal(DiceHost.Board(), SavedBoard());
        // One point for the dropped die, 3 * 2 for the three 1s and 3 * 4 for the three 2s, 19 in
        // total.
        Assert.Equal(1 + (3 * 2) + (3 * 4), GlobalData._Score);
    }

    [Fact]
    public void A_full_board_left_for_the_menu_waits_for_the_game_to_be_shown_again()
    {
        // Fills 24 cells with 8s and 9s in a checkerboard, so no neighbours are equal. The free
        // corner 404 touches only 9s, and the 1 dropped there fills the board without a merge.
        var main = OpenGame(string.Join(' ', DiceDataMgr.Keys.Where(k => k != 404)
            .Select(k => FormattableString.Invariant($"{k}:{8 + (((k / 100) + (k % 100)) % 2)}"))));
        OfferSingle(main, 1);

        DropOn(main, 404);
        _host.RunFor(0.06);
        GoHome();
        _host.RunFor(3);

        Assert.True(UiHost.HasWindow("MuneWnd"));
        // Nothing about the full board may appear over the menu, even after three seconds.
        Assert.False(UiHost.HasWindow("NullStep"));
        Assert.False(UiHost.HasWindow("Continue"));

        Msg.Send(MsgID.OpenDiceWnd);
        _host.RunUntil(() => UiHost.HasWindow("Continue"), maxSeconds: 5);
        Assert.Equal(25, DiceDataMgr._Datas.Count);
        // One life is spent by the time the continue window shows, not more, although the game was
        // left and reopened in between.
        Assert.Equal(GlobalData._MaxRev - 1, GlobalData._Life);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void During_a_game_over_the_pause_waits_so_the_end_windows_come_on_the_game(bool backKey)
    {
        OpenGame("0:1 101:3");
        GlobalData._Score = 50;
        GameCenter.GameOverWnd();
        _host.RunFor(0.3);

        // Both ways of asking for a pause must be held back while the game is ending.
        if (backKey)
            _host.Press(Engine.Input.Key.Escape);
        else
            _host.TapNode("DiceMain/_Head/_Pause");
        _host.RunFor(0.5);

        Assert.False(UiHost.HasWindow("PauseWnd"));
        _host.RunUntil(() => UiHost.HasWindow("ExpWnd"), maxSeconds: 5);
        Assert.False(UiHost.HasWindow("MuneWnd"));
    }

    /// <summary>The dice game shown for a player past every start target, with <paramref name="board"/> on it ("key:value" items).</summary>
    private DiceMain OpenGame(string board)
    {
        GlobalData.SetTargetsDone();
        GlobalData._HigthScore = 1_000_000;
        Msg.Send(MsgID.OpenDiceWnd);
        _host.RunFor(2);
        // Placing comes before the score reset, so points gained while setting up the board do not
        // reach the test's sums.
        DiceHost.Place(_host, board);
        GlobalData._Score = 0;
        return UIRoot.inst!._Data.OfType<DiceMain>().Single();
    }

    /// <summary>A single die of <paramref name="value"/> is offered.</summary>
    private void OfferSingle(DiceMain main, int value)
    {
        // The old offer is cleared before the new values are written, and Refresh comes last so
        // the offer on screen matches them.
        FactoryMgr.SetNull();
        FactoryMgr._SingleCount = 1;
        FactoryMgr._Current.a = value;
        FactoryMgr._Current._SuperID1 = 0;
        main._Factory!.Refresh(true);
        _host.RunFor(0.5);
    }

    private void DropOn(DiceMain main, int key) =>
        _host.Drag(main._Factory!._Blank!.GlobalCenter, DiceDataMgr._Backgrouds[key].GlobalCenter);

    private void GoHome()
    {
        Msg.Send(MsgID.OpenPauseWnd, 0);
        _host.RunFor(0.3);
        _host.TapNode("_Menu");
        _host.RunFor(0.3);
    }

    private static string SavedBoard()
    {
        var saved = JsonUtil.fromJson<Serialization<int, int>>(PlayerPrefsMgr.GetString(DiceHistory.Key))!;
        // Sorting by key gives the "key:value" form the tests compare with DiceHost.Board.
        return string.Join(' ', saved.keys.Zip(saved.values).OrderBy(p => p.First).Select(p => FormattableString.Invariant($"{p.First}:{p.Second}")));
    }
}
