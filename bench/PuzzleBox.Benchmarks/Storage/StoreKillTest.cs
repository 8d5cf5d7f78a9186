using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using PuzzleBox.Engine.Storage;

namespace PuzzleBox.Benchmarks.Storage;

/// <summary>
/// Kills a process that saves preferences as fast as it can, many times over on one data folder, and checks
/// after each kill that the save file and its backup each hold one whole version: every key of a version
/// carries the same number, the save is never older than after the kill before, and the backup is no newer
/// than the save. Run with
/// <c>dotnet run -c Release --project bench/PuzzleBox.Benchmarks -- kill-test [TRIALS]</c>.
/// </summary>
public static class StoreKillTest
{
    private const string ParentVerb = "kill-test";
    private const string ChildVerb = "kill-test-child";
    private const int Keys = 200;

    /// <summary>Runs the test (or its saving child) when <paramref name="args"/> asks for it.</summary>
    public static bool TryRun(string[] args, out int exitCode)
    {
        switch (args)
        {
            case [ParentVerb, ..]:
                exitCode = RunTrials(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 100);
                return true;
            case [ChildVerb, var folder]:
                SaveForever(folder);
                exitCode = 0;
                return true;
            default:
                exitCode = 0;
                return false;
        }
    }

    private static int RunTrials(int trials)
    {
        var folder = Path.Combine(Path.GetTempPath(), "puzzlebox-kill-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var random = new Random(20261223);
        int mainWhole = 0, backupWhole = 0, killedWhileSaving = 0;
        long lastVersion = 0;
        try
        {
            for (var trial = 1; trial <= trials; trial++)
            {
                using var child = StartChild(folder);
                var ready = child.StandardOutput.ReadLine();
                Thread.Sleep(random.Next(5, 120));
                var alive = !child.HasExited;
                child.Kill(entireProcessTree: true);
                child.WaitForExit();
                if (ready != "saving" || !alive)
                {
                    Console.Error.WriteLine($"trial {trial}: the child did not save ({ready}; {child.StandardError.ReadToEnd()})");
                    return 1;
                }

                killedWhileSaving++;
                var mainPath = Path.Combine(folder, FilePreferenceStore.FileName);
                var backupPath = mainPath + ".bak";
                var main = WholeVersion(mainPath);
                var backup = WholeVersion(backupPath);
                var damaged = Directory.GetFiles(folder, "*.damaged-*").Length;
                // Until a first version is saved there may be no file at all; after that, never an older one.
                var mainOk = damaged == 0 && (main is { } m ? m >= lastVersion : lastVersion == 0 && !File.Exists(mainPath));
                var backupOk = damaged == 0 && (backup is { } b ? b <= (main ?? 0) : (main ?? 0) <= 1 && !File.Exists(backupPath));
                mainWhole += mainOk ? 1 : 0;
                backupWhole += backupOk ? 1 : 0;
                if (!mainOk || !backupOk)
                    Console.Error.WriteLine($"trial {trial}: save {Describe(main)}, backup {Describe(backup)}, {damaged} damaged file(s)");
                lastVersion = main ?? lastVersion;
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        Console.WriteLine($"{trials} trials, {killedWhileSaving} kills while saving, {lastVersion} versions saved in all; " +
            $"save file whole after {mainWhole}, backup whole after {backupWhole}");
        return mainWhole == trials && backupWhole == trials ? 0 : 1;
    }

    private static string Describe(long? version) => version is { } v ? $"version {v}" : "not whole";

    /// <summary>The one version every key of the file holds; null when the file is missing, does not parse or mixes versions.</summary>
    private static long? WholeVersion(string path)
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllBytes(path));
            var ints = json.RootElement.GetProperty("ints");
            var strings = json.RootElement.GetProperty("strings");
            var version = ints.GetProperty("v").GetInt64();
            var count = 0;
            foreach (var key in ints.EnumerateObject())
            {
                if (key.Value.GetInt64() != version)
                    return null;
                count++;
            }

            var text = version.ToString(CultureInfo.InvariantCulture);
            if (strings.GetProperty("payload").GetString() != string.Concat(Enumerable.Repeat(text, 100)))
                return null;
            return count == Keys + 1 ? version : null;
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }

    private static Process StartChild(string folder)
    {
        var host = Environment.ProcessPath!;
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Started as "dotnet PuzzleBox.Benchmarks.dll", the child needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
            start.ArgumentList.Add(typeof(StoreKillTest).Assembly.Location);
        start.ArgumentList.Add(ChildVerb);
        start.ArgumentList.Add(folder);
        return Process.Start(start)!;
    }

    // Each version sets every key to the same number, so a file mixing two versions shows.
    private static void SaveForever(string folder)
    {
        using var store = FilePreferenceStore.Open(folder);
        var version = store.GetInt("v", 0);
        Console.Out.WriteLine("saving");
        Console.Out.Flush();
        while (true)
        {
            version++;
            store.SetInt("v", version);
            for (var i = 0; i < Keys; i++)
                store.SetInt("k" + i.ToString(CultureInfo.InvariantCulture), version);
            store.SetString("payload", string.Concat(Enumerable.Repeat(version.ToString(CultureInfo.InvariantCulture), 100)));
            store.Commit();
            store.WaitForWrites();
        }
    }
}
