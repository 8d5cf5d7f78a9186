/*
 * Offers the arguments to the kill test, then the stage pairs, and otherwise to BenchmarkDotNet's
 * switcher.
 */
using BenchmarkDotNet.Running;
using PuzzleBox.Benchmarks.Storage;
using PuzzleBox.Benchmarks.Toolkit;

if (StoreKillTest.TryRun(args, out var exitCode))
    return exitCode;
if (StageFramePairs.TryRun(args, out exitCode))
    return exitCode;

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
