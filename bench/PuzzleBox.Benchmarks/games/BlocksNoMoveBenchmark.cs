using BenchmarkDotNet.Attributes;
using PuzzleBox.Game.core;
using PuzzleBox.Game.games.blocks;
using PuzzleBox.Testing;

namespace PuzzleBox.Benchmarks.games;

/// <summary>
/// The no-move check as it runs after every change of the pieces: three tray pieces that fit nowhere (each
/// placement test tried at all 100 anchors) and a box piece that fits only near the end of the scan, with the
/// bus tick that recycles the check's answers.
/// </summary>
[MemoryDiagnoser]
public class BlocksNoMoveBenchmark
{
    private GameHost _host = null!;
    private ElsAddOneWnd _wnd = null!;

    [GlobalSetup]
    public void Setup()
    {
        (_host, var game) = BlocksBench.Start();
        _wnd = game._Wnd!;
        foreach (var cell in _wnd._PanelUI!._Datas)
            cell.SetStatus(cell._X == 9 && cell._Y >= 8 ? ElsStatus.NONE : ElsStatus.FILL, 1);
        BlocksBench.Tray(_host, game, 13, 5, 8, 1);
        for (var i = 0; i < 100; i++)
            NoMoveCheck();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public bool NoMoveCheck()
    {
        _wnd.NoMoveCheck();
        // The bus hands its answers back to their pools on the next tick, as in a frame.
        MessageCenter._Inst!.OnUpdate(16);
        return _wnd._IsGameOver;
    }
}
