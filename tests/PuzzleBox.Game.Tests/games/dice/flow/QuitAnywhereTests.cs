using Dice;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Storage;
using PuzzleBox.Game.core;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.games.dice.flow;

/// <summary>The app quit in the middle of a game, whatever is going on, and booted again on the same data folder.</summary>
public sealed class QuitAnywhereTests : IDisposable
{
    /// <summary>Two 1s and two 2s on the top row (a 1 dropped at 2 makes a 2, then a 3), and a star 5 apart.</summary>
    private const string Board = "0:1 1:1 3:2 4:2 300:5:2";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string, string, int> Points => new()
    {
        // where the game is when the app quits -> the board and the score at the next boot
        // The merges of the chain under way are lost with its board; their score was already kept.
        { "mid-chain", Board, 40 + 1 + (3 * 2) },
        { "combo-banner", "2:3 300:5:2", 40 + 1 + (3 * 2) + (3 * 4) },
        { "continue-window", string.Empty, 0 },
        { "game-over", string.Empty, 0 },
        { "daily", string.Empty, 0 },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void The_next_boot_continues_from_the_last_saved_board_and_the_game_takes_drops(string point, string board, int score)
    {
        using (var store = FilePreferenceStore.Open(_folder.Path))
        using (var host = Start(store))
        {
            DiceHost.Place(host, Board);
            DiceHistory.Save();
            GlobalData._Score = 40;
            GoTo(host, point);
            host.Quit();
        }

        using var reopened = FilePreferenceStore.Open(_folder.Path);
        using var next = Start(reopened);
        Assert.Equal(board, DiceHost.Board());
        Assert.Equal(score, GlobalData._Score);
        Assert.Equal(GAME_STATUS.NONE, GlobalData.GameStatus);
        Assert.True(GlobalData._CanTouch);
        Assert.Equal(GlobalData._MaxRev, GlobalData._Life);

        DiceDataMgr.Insert(404, 1, 0, last: true);
        next.RunFor(2);
        Assert.Equal((board + " 404:1").Trim(), DiceHost.Board());
        next.AssertNoProblems();
    }

    [Fact]
    public void A_tutorial_quit_half_way_starts_again_from_its_prepared_board()
    {
        using (var store = FilePreferenceStore.Open(_folder.Path))
        using (var host = Start(store, tutorial: true))
        {
            Assert.Equal("102:1 103:1 403:2", DiceHost.Board());
            DiceDataMgr.Insert(203, 1, 0, last: true);
            host.RunFor(0.3);
            host.Quit();
        }

        using var reopened = FilePreferenceStore.Open(_folder.Path);
        using var next = Start(reopened, tutorial: true);
        Assert.True(StaticTool._IsGuide);
        Assert.Equal("102:1 103:1 403:2", DiceHost.Board());
        Assert.Equal(string.Empty, PlayerPrefsMgr.GetString(DiceHistory.Key));
        next.AssertNoProblems();
    }

    /// <summary>Brings the game to <paramref name="point"/>.</summary>
    private static void GoTo(GameHost host, string point)
    {
        switch (point)
        {
            case "mid-chain":
                DiceDataMgr.Insert(2, 1, 0, last: true);
                host.RunFor(0.3);
                break;
            case "combo-banner":
                DiceDataMgr.Insert(2, 1, 0, last: true);
                // The chain's end has been saved (the 3 at 2) but the app quits before the flush.
                host.RunFor(1.15);
                break;
            case "continue-window":
                foreach (var key in DiceDataMgr.Keys.Where(DiceDataMgr.InDeskA))
                    DiceDataMgr.Insert(key, 6 + ((key / 100) + (key % 100)) % 2 * 2, 0, last: false);
                GameCenter.Loop(false);
                host.RunUntil(() => UiHost.HasWindow("Continue"), maxSeconds: 5);
                break;
            case "game-over":
                GameCenter.GameOverWnd();
                host.RunFor(1);
                break;
            case "daily":
                DiceDaily._Dailys = ["{\"target\":[1000,1001]}"];
                Msg.Send(MsgID.DiceDaily);
                host.RunFor(1);
                DiceDataMgr.Insert(404, 3, 0, last: true);
                host.RunFor(1);
                break;
        }
    }

    /// <summary>The game booted on <paramref name="store"/> with the dice window open and settled; past the tutorial and the start targets unless it is the tutorial's run.</summary>
    private static GameHost Start(IPreferenceStore store, bool tutorial = false)
    {
        var host = GameHost.BootGame(new HeadlessOptions { Prefs = store }, _ =>
        {
            if (!tutorial)
                StaticTool._IsGuide = false;
        });
        host.RunUntil(() => MainScript.iinst?._Root._MgrCtrl?._Data.Length > 0 && UIRoot.inst!._Data.Count > 0 && !UIRoot.inst._Data.Exists(w => w is SplashWnd), maxSeconds: 20);
        if (!tutorial)
            GlobalData.SetTargetsDone();
        GlobalData._HigthScore = Math.Max(GlobalData._HigthScore, 1_000_000);
        host.RunFor(1);
        foreach (var ui in UIRoot.inst!._Data.Where(w => w is not DiceMain).ToArray())
            ui.Close();
        host.RunUntil(() => UIRoot.inst._Data.Exists(w => w is DiceMain { _Exist: true }), maxSeconds: 5);
        host.RunFor(tutorial ? 1 : 1.5);
        return host;
    }
}
