using Dice;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Storage;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.games.dice.flow;

/// <summary>A game played through the real drag path, quit, and continued at the next boot on the same data folder.</summary>
public sealed class DiceRestartTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Quitting_and_booting_again_restores_the_board_and_the_score_and_offers_a_fresh_set()
    {
        string board;
        int score;
        using (var store = FilePreferenceStore.Open(_folder.Path))
        using (var host = Start(store))
        {
            for (var drop = 0; drop < 4; drop++)
                DropOnFirstFreeCells(host);
            board = DiceHost.Board();
            score = GlobalData._Score;
            Assert.NotEqual(string.Empty, board);
            Assert.True(score >= 4);
            host.Quit();
        }

        using var reopened = FilePreferenceStore.Open(_folder.Path);
        using var next = Start(reopened);
        Assert.Equal(board, DiceHost.Board());
        Assert.Equal(score, GlobalData._Score);
        var set = FactoryMgr._Current;
        Assert.True(set.single || set.a != set.b);
        Assert.InRange(set.a, 1, Math.Max(2, GameCenter._MaxID));
        next.AssertNoProblems();
    }

    /// <summary>The game booted on <paramref name="store"/> for a player past the tutorial, with the start targets done, the dice window open and settled.</summary>
    private static GameHost Start(IPreferenceStore store)
    {
        var host = GameHost.BootGame(new HeadlessOptions { Prefs = store }, _ => StaticTool._IsGuide = false);
        host.RunUntil(() => MainScript.iinst?._Root._MgrCtrl?._Data.Length > 0 && UIRoot.inst!._Data.Count > 0 && !UIRoot.inst._Data.Exists(w => w is SplashWnd), maxSeconds: 20);
        GlobalData.SetTargetsDone();

        // A best out of reach: no celebration window comes between the drops.
        GlobalData._HigthScore = Math.Max(GlobalData._HigthScore, 1_000_000);
        host.RunFor(1);

        // The first launch goes straight into the game; later ones show the home menu, whose closing starts it.
        foreach (var ui in UIRoot.inst!._Data.Where(w => w is not DiceMain).ToArray())
            ui.Close();
        host.RunUntil(() => UIRoot.inst._Data.Exists(w => w is DiceMain { _Exist: true }), maxSeconds: 5);
        host.RunFor(1.5);
        return host;
    }

    /// <summary>Drags the offered set (turned side by side) onto the first free cell, as a player would, and waits for the merges.</summary>
    private static void DropOnFirstFreeCells(GameHost host)
    {
        var main = UIRoot.inst!._Data.OfType<DiceMain>().Single();
        var set = FactoryMgr._Current;
        var key = DiceDataMgr.Keys.First(k => DiceDataMgr.InDeskA(k) && (set.single || (k / 100 < 4 && DiceDataMgr.InDeskA(k + 100))));
        var cell = DiceDataMgr._Backgrouds[key].GlobalCenter;
        var to = set.single ? cell : (cell + DiceDataMgr._Backgrouds[key + 100].GlobalCenter) * 0.5f;
        host.Drag(main._Factory!._Blank!.GlobalCenter, to);
        host.RunFor(2);
    }
}
