using PuzzleBox.Engine.Headless;
using PuzzleBox.Game.core;
using PuzzleBox.Game.games.blocks;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Testing;

namespace PuzzleBox.Game.Tests.games.blocks;

/// <summary>The game booted past its splash with the block puzzle started on a fixed seed, the guide already seen.</summary>
internal static class BlocksHost
{
    public static GameHost Start(Action? beforeStart = null, HeadlessOptions? options = null)
    {
        var host = UiHost.BootPastSplash(options);
        CommonUtils.Random = new Random(3);
        PlayerPrefsMgr.SetInt(PuzzleBox.Game.games.blocks.ELS.Guide._Key, 1);
        beforeStart?.Invoke();
        Msg.Send(MsgID.Start1010AddOne);
        host.RunFor(0.5);
        return host;
    }

    public static Els1010 Game => MainScript.iinst!._Root._MgrCtrl!._Data.OfType<Els1010>().Single();

    public static ElsPanelUI Board => Game._Wnd!._PanelUI!;

    /// <summary>A drag that rests on its end point for one move before letting go, as a hand does: the snap looks at where the piece was one move before.</summary>
    public static void Drop(GameHost host, System.Numerics.Vector2 from, System.Numerics.Vector2 to)
    {
        host.PointerDown(from);
        host.Step(GameHost.FrameSeconds);
        for (var i = 1; i <= 8; i++)
        {
            host.PointerMove(System.Numerics.Vector2.Lerp(from, to, i / 8f));
            host.Step(GameHost.FrameSeconds);
        }

        host.PointerMove(to + new System.Numerics.Vector2(0, 1.5f));
        host.Step(GameHost.FrameSeconds);
        host.PointerUp(to);
        host.Step(GameHost.FrameSeconds);
    }

    /// <summary>Sets the coin balance.</summary>
    public static void Coins(int coins)
    {
        Msg.UseCoin(Msg.GetCoins());
        Msg.InComeCoins(coins);
    }

    /// <summary>Every cell filled but those listed.</summary>
    public static void FillAllBut(params (int X, int Y)[] free)
    {
        foreach (var cell in Board._Datas)
            cell.SetStatus(free.Contains((cell._X, cell._Y)) ? ElsStatus.NONE : ElsStatus.FILL, 2);
    }

    /// <summary>Fills cells of the board by (column, row).</summary>
    public static void Fill(params (int X, int Y)[] cells)
    {
        foreach (var (x, y) in cells)
            Board._Datas[x, y].SetStatus(ElsStatus.FILL, 1);
    }

    /// <summary>Every cell of row <paramref name="y"/> but those in <paramref name="except"/>.</summary>
    public static (int X, int Y)[] Row(int y, params int[] except) =>
        [.. Enumerable.Range(0, 10).Where(x => !except.Contains(x)).Select(x => (x, y))];

    public static (int X, int Y)[] Column(int x, params int[] except) =>
        [.. Enumerable.Range(0, 10).Where(y => !except.Contains(y)).Select(y => (x, y))];

    /// <summary>Replaces the tray with pieces of the given shapes (orientation 0) and shows them.</summary>
    public static void Tray(GameHost host, params int[] shapes)
    {
        var ctrl = Game._Ctrl!;
        var wnd = Game._Wnd!;
        for (var k = 0; k < 4; k++)
        {
            ctrl.Empty(k);
            wnd._Groups[k]?.ResetUnits();
        }

        for (var k = 0; k < shapes.Length; k++)
        {
            var piece = ElsRandom.Take(shapes[k])!;
            piece._RotateIndex = 0;
            piece._ColorIndex = k;
            ctrl.Put(k, piece);
        }

        Msg.Send(MsgID.Refash1010Group);
        host.RunFor(0.5);
    }
}
