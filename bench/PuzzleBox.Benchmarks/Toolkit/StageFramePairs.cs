using System.Globalization;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace PuzzleBox.Benchmarks.Toolkit;

/// <summary>
/// Measures <see cref="StageFrameBenchmark"/> with BenchmarkDotNet several times in one process, the stage frame and
/// its floor one after the other in every round, and prints each round's ratio, then the median and the spread with
/// the load average. On a shared machine a process can land on a slow or a fast core for its whole life, which moves
/// the stage and the floor alike when they share the process, and apart when each runs in its own. Run with
/// <c>dotnet run -c Release --project bench/PuzzleBox.Benchmarks -- stage-frame-pairs [ROUNDS]</c>.
/// </summary>
public static class StageFramePairs
{
    private const string Verb = "stage-frame-pairs";

    /// <summary>Runs the rounds when <paramref name="args"/> asks for them.</summary>
    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        if (args is not [Verb, ..])
            return false;
        Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5);
        return true;
    }

    private static void Run(int rounds)
    {
        var config = ManualConfig.CreateEmpty()
            .AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance))
            .AddLogger(NullLogger.Instance)
            .WithOptions(ConfigOptions.DisableLogFile);
        Console.WriteLine($"load average before: {LoadAverage()}");
        var stages = new List<double>();
        var floors = new List<double>();
        var ratios = new List<double>();
        for (var round = 1; round <= rounds; round++)
        {
            var summary = BenchmarkRunner.Run<StageFrameBenchmark>(config);
            var stage = MeanMicroseconds(summary, nameof(StageFrameBenchmark.StageFrame));
            var floor = MeanMicroseconds(summary, nameof(StageFrameBenchmark.BareQuads));
            stages.Add(stage);
            floors.Add(floor);
            ratios.Add(stage / floor);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"round {round}: stage frame {stage:F1} us, floor {floor:F1} us, ratio {stage / floor:F2} x (load {LoadAverage()})"));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"stage frame median {Median(stages):F1} us ({stages.Min():F1}-{stages.Max():F1}), floor median {Median(floors):F1} us ({floors.Min():F1}-{floors.Max():F1}), ratio median {Median(ratios):F2} x ({ratios.Min():F2}-{ratios.Max():F2}), load average after: {LoadAverage()}"));
    }

    private static double MeanMicroseconds(Summary summary, string method)
    {
        var report = summary.Reports.Single(r => r.BenchmarkCase.Descriptor.WorkloadMethod.Name == method);
        return (report.ResultStatistics ?? throw new InvalidOperationException($"{method} gave no result.")).Mean / 1000.0;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
    }

    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
}
