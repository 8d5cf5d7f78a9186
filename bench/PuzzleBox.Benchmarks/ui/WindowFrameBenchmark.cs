using System.Numerics;
using BenchmarkDotNet.Attributes;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;

namespace PuzzleBox.Benchmarks.ui;

/// <summary>
/// A whole headless game frame past the splash with the language window open: the window manager's
/// tick and ad report, and the stage. Against it, the same frame with a coin shower always in the air
/// (a new one starts as the last icon lands). After warm-up the game allocates nothing; the few bytes the
/// shower frame shows are the headless audio device's record of each coin sound played.
/// </summary>
[MemoryDiagnoser]
public class WindowFrameBenchmark
{
    private static readonly Vector2 From = new(360, 900);
    private static readonly Vector2 To = new(600, 80);

    private GameHost _host = null!;
    private BeizerMgr _showers = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = GameHost.BootGame();
        _host.RunUntil(() => MainScript.iinst!._Root._MgrCtrl!._Data.Length > 0 && UIRoot.inst!._Data.Count == 0, maxSeconds: 20);
        _showers = MainScript.iinst!._Root._MgrCtrl!._Data.OfType<BeizerMgr>().Single();
        new LanguageWnd().Open();
        for (var i = 0; i < 600; i++)
            CoinShowerFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void WindowFrame() => _host.Step(GameHost.FrameSeconds);

    [Benchmark]
    public void CoinShowerFrame()
    {
        if (_showers.Data.Count == 0)
            Msg.PlayLoopBeizer(From, To, null, null, 1.6f, "_Coin");
        _host.Step(GameHost.FrameSeconds);
    }
}
