/*
 * Checks the code warmer by counting the methods the runtime compiles on the calling thread while
 * a fixture runs. The tests that count use marker structs of their own, because code already
 * compiled for one test would spoil the count of another.
 */
using System.Runtime;
using PuzzleBox.Engine.Warmup;
using Xunit;

namespace PuzzleBox.Engine.Tests.Warmup;

public sealed class CodeWarmerTests
{
    [Fact]
    public async Task Code_warmed_on_another_thread_is_not_compiled_again_when_it_first_runs()
    {
        var warmer = await CodeWarmer.StartInBackground([typeof(WarmupFixture<Warmed>).GetMethod(nameof(WarmupFixture<Warmed>.Root))!]);

        var warmed = CompiledHereBy(WarmupFixture<Warmed>.Root);
        var cold = CompiledHereBy(WarmupFixture<LeftCold>.Root);

        Assert.True(warmer.MethodsPrepared > 10, $"{warmer.MethodsPrepared} methods prepared");
        Assert.Equal(0, warmed);
        Assert.True(cold > 10, $"the same code left cold compiled {cold} methods on its first run");
    }

    [Fact]
    public void A_warming_stopped_prepares_nothing_more()
    {
        var warmer = new CodeWarmer();

        warmer.Warm([typeof(WarmupFixture<Stopped>).GetMethod(nameof(WarmupFixture<Stopped>.Root))!], new CancellationToken(canceled: true));

        Assert.Equal(0, warmer.MethodsPrepared);
        Assert.True(CompiledHereBy(WarmupFixture<Stopped>.Root) > 10);
    }

    [Fact]
    public void Warming_runs_nothing_it_finds()
    {
        new CodeWarmer().Warm([typeof(Observed).GetMethod(nameof(Observed.ReadInitialised))!]);

        // Ran has to be read before ReadInitialised is called, since that call runs the
        // initialiser that sets it.
        Assert.False(Observed.Ran);
        Assert.Equal(1, Observed.ReadInitialised());
        Assert.True(Observed.Ran);
    }

    private static long CompiledHereBy(Func<int> run)
    {
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var result = run();
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;
        // The 8 is the fixture's sum: 1 from the worker, 3 from the delegate, 1 reading counted
        // and 3 from the first array item.
        Assert.Equal(8, result);
        return compiled;
    }
}
