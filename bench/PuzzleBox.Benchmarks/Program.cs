using BenchmarkDotNet.Running;
using PuzzleBox.Benchmarks.Storage;

if (StoreKillTest.TryRun(args, out var exitCode))
    return exitCode;

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
