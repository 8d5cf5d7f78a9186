/*
 * Setup puts a TimeMgr component into a headless scene and registers its callbacks; each Update
 * then advances the manual clock and updates the scene, which drives the timers.
 */
using BenchmarkDotNet.Attributes;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Scene;
using PuzzleBox.Game.core;
using VantiroStudio;

namespace PuzzleBox.Benchmarks.Core;

/// <summary>One timer-service update with the per-tick event and 50 interval timers; must allocate nothing.</summary>
[MemoryDiagnoser]
public class TimeMgrBenchmarks
{
    private const int Timers = 50;

    private ManualClock _clock = null!;
    private SceneGraph _scene = null!;
    private int _fired;

    [GlobalSetup]
    public void Setup()
    {
        StaticState.ResetAll();
        var platform = new HeadlessPlatform();
        platform.Boot();
        _clock = platform.Clock;
        // A fixed step makes time advance equally in each measured update, whatever the real
        // speed.
        _clock.NextStep = 1.0 / 60;
        _scene = platform.Scene;
        _scene.Create("main").AddComponent<TimeMgr>();

        // Read only after the component has been added, since Instance is taken as non-null.
        var timers = TimeMgr.Instance!;
        timers.AddEvent(TimeState.Index, (t1, _) => _fired += t1);
        // One delegate serves all 50 timers and counts their calls in _fired.
        CallBackIntFloat onTimer = (_, _) => _fired++;
        for (var i = 0; i < Timers; i++)
            TimeMgr.AddInterEvent(onTimer, 16, -1);
    }

    [GlobalCleanup]
    public void Cleanup() => StaticState.ResetAll();

    [Benchmark]
    public int Update()
    {
        _clock.BeginFrame();
        _scene.Update();
        return _fired;
    }
}
