/*
 * Start boots the game and opens the block puzzle, and Tray then swaps the pieces in its slots for
 * chosen ones; both run the host for a while so that the sent message takes effect before they
 * return.
 */
using PuzzleBox.Game.core;
using PuzzleBox.Game.games.blocks;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;

namespace PuzzleBox.Benchmarks.games;

/// <summary>The block puzzle booted headless for a benchmark, and pieces put into its slots.</summary>
internal static class BlocksBench
{
    /// <summary>
    /// The caller owns the returned host and disposes it.
    /// </summary>
    public static (GameHost Host, Els1010 Game) Start()
    {
        var host = GameHost.BootGame();
        // Waits until the managers exist and the splash window is gone, for at most 20 seconds of
        // host time.
        host.RunUntil(() => MainScript.iinst!._Root._MgrCtrl!._Data.Length > 0 && UIRoot.inst is { } root && !root._Data.Exists(w => w._WndName == "SplashWnd"), maxSeconds: 20);
        PlayerPrefsMgr.SetInt(Game.games.blocks.ELS.Guide._Key, 1);
        Msg.Send(MsgID.Start1010AddOne);
        host.RunFor(1);
        return (host, MainScript.iinst!._Root._MgrCtrl!._Data.OfType<Els1010>().Single());
    }

    /// <summary>Slots 0, 1, ... hold pieces of <paramref name="shapes"/> in orientation 0, shown.</summary>
    public static void Tray(GameHost host, Els1010 game, params int[] shapes)
    {
        for (var k = 0; k < shapes.Length; k++)
        {
            // The slot and its shown units are cleared before the new piece goes in, so nothing of
            // the old piece remains.
            game._Ctrl!.Empty(k);
            game._Wnd!._Groups[k]?.ResetUnits();
            var piece = ElsRandom.Take(shapes[k])!;
            piece._RotateIndex = 0;
            // Gives each slot its own colour index: slot 0 gets 2, slot 1 gets 3.
            piece._ColorIndex = k + 2;
            game._Ctrl.Put(k, piece);
        }

        Msg.Send(MsgID.Refash1010Group);
        host.RunFor(0.5);
    }
}
