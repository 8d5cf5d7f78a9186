using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dice;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;

namespace PuzzleBox.Benchmarks.games;

/// <summary>
/// The dice screen headless: a whole frame with 24 dice on the board, a single die dragged over the free
/// cell with its merge preview glowing, and colour bursts in the air (a new one every 2 s, taken from the
/// pool), into the counting renderer.
/// </summary>
[MemoryDiagnoser]
public class DiceFrameBenchmark
{
    private GameHost _host = null!;
    private Vector2 _finger;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = DiceBench.Start(DiceBench.Board(24));
        FactoryMgr.SetNull();
        FactoryMgr._cur = new DiceInfo();
        FactoryMgr._cur.SetValue(true, 2, 0);
        var main = UIRoot.inst!._Data.OfType<DiceMain>().Single();
        main.Reftesh();
        _host.RunFor(0.5);
        _finger = DiceDataMgr._Backgrouds[404].GlobalCenter;
        _host.DragAndHold(main._Factory!._Blank!.GlobalCenter, _finger, moveFrames: 8);

        for (var i = 0; i < 600; i++)
            DragFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void DragFrame()
    {
        if (_frame++ % 120 == 0 && DiceDataMgr.TryGetValue(0, out var die))
            GlobalData.ColorEffect(die);
        _host.Step(GameHost.FrameSeconds);
    }
}
