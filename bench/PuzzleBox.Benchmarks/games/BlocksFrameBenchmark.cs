using System.Numerics;
using BenchmarkDotNet.Attributes;
using PuzzleBox.Game.games.blocks;
using PuzzleBox.Testing;

namespace PuzzleBox.Benchmarks.games;

/// <summary>
/// The block-puzzle screen headless: a whole frame with the 100 cells, three tray pieces and one piece dragged
/// over the board with its landing preview and the lines it would clear, held still and moved a little every frame.
/// </summary>
[MemoryDiagnoser]
public class BlocksFrameBenchmark
{
    private GameHost _host = null!;
    private ElsAddOneWnd _wnd = null!;
    private Vector2 _finger;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        (_host, var game) = BlocksBench.Start();
        _wnd = game._Wnd!;
        var board = _wnd._PanelUI!;
        foreach (var cell in board._Datas)
        {
            if (cell._Y is 7 or 8 && cell._X != 6)
                cell.SetStatus(ElsStatus.FILL, cell._X % 9);
        }

        BlocksBench.Tray(_host, game, 1, 14, 8);
        var group = _wnd._Groups[0]!;
        _finger = board.CellPosition(6, 7) - group._BigOffSetData - ElsGroupUI._TouchOffSetY;
        _host.DragAndHold(_wnd.SlotPosition(0), _finger, moveFrames: 8);

        for (var i = 0; i < 600; i++)
            DragFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void HeldFrame() => _host.Step(GameHost.FrameSeconds);

    [Benchmark]
    public void DragFrame()
    {
        _host.PointerMove(_finger + new Vector2((_frame++ & 1) * 3f, 0f));
        _host.Step(GameHost.FrameSeconds);
    }
}
