using BenchmarkDotNet.Attributes;
using PuzzleBox.Engine;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Input;
using PuzzleBox.Engine.Scene;

namespace PuzzleBox.Benchmarks.Engine;

/// <summary>
/// One headless engine frame with a few components, a pointer event and a dirty preference: the frame
/// loop's own cost, which must allocate nothing in steady state.
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private HeadlessPlatform _platform = null!;
    private int _value;

    [GlobalSetup]
    public void Setup()
    {
        EngineState.Reset();
        _platform = new HeadlessPlatform(new HeadlessOptions { AssetsRoot = Path.GetTempPath() });
        _platform.Boot();
        var main = _platform.Scene.Create("main");
        for (var i = 0; i < 8; i++)
            main.AddComponent(new Idle());
        _platform.Step(1.0 / 60);
    }

    [GlobalCleanup]
    public void Cleanup() => EngineState.Reset();

    [Benchmark]
    public void Frame()
    {
        _platform.Input.AddPointer(0, PointerPhase.Move, new System.Numerics.Vector2(10, 10));
        // A value that changes keeps the store dirty, as an unchanged one no longer does.
        _platform.Prefs.SetInt("k", ++_value);
        _platform.Step(1.0 / 60);
    }

    private sealed class Idle : Component
    {
        private int _frames;

        protected override void OnUpdate() => _frames++;
    }
}
