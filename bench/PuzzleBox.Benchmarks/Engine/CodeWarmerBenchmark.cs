using System.Reflection;
using BenchmarkDotNet.Attributes;
using PuzzleBox.Engine.Warmup;
using PuzzleBox.Game.core;

namespace PuzzleBox.Benchmarks.Engine;

/// <summary>
/// A walk of the code warmer from the second stage's start, with everything already compiled: what the walk itself
/// allocates (reflection objects, its sets), which runs beside the splash frames and sets how often they collect.
/// </summary>
[MemoryDiagnoser]
public class CodeWarmerBenchmark
{
    private readonly MethodBase[] _roots = [typeof(MgrCtrl).GetMethod(nameof(MgrCtrl.Init))!];

    [GlobalSetup]
    public void Setup() => new CodeWarmer().Warm(_roots);

    [Benchmark]
    public int WarmWalk()
    {
        var warmer = new CodeWarmer();
        warmer.Warm(_roots);
        return warmer.MethodsPrepared;
    }
}
