using BenchmarkDotNet.Attributes;
using Dice;
using PuzzleBox.Testing;

namespace PuzzleBox.Benchmarks.games;

/// <summary>
/// The dice game's rules on the real game: drawing an offered set (board scan, weighted values, marking
/// roll), and one whole merge resolution (three 2s placed, the step, the chain's end with its save and
/// the end-of-step check half a second later, then the board cleared again).
/// </summary>
[MemoryDiagnoser]
public class DiceRulesBenchmark
{
    private GameHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = DiceBench.Start(DiceBench.Board(12));
        for (var i = 0; i < 50; i++)
        {
            DrawSet();
            MergeStep();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int DrawSet()
    {
        FactoryMgr.SetNull();
        return FactoryMgr._Current.a;
    }

    [Benchmark]
    public int MergeStep()
    {
        DiceDataMgr.Insert(300, 2, 0, last: false);
        DiceDataMgr.Insert(301, 2, 0, last: false);
        DiceDataMgr.Insert(302, 2, 0, last: false);
        GameCenter.Loop(false);
        _host.Step(0.6);
        _host.Step(0.6);
        for (var key = 300; key <= 302; key++)
        {
            if (DiceDataMgr._Datas.Remove(key, out var die))
                Game.core.PoolsMgr.Reset(die);
        }

        return GameCenter._Index;
    }
}
