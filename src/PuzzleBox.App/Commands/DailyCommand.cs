/*
 * Generates the daily puzzle text from a seed and a count and writes it to one file. Run settles
 * the target path first and proves it usable before any puzzle is built, so a bad path costs no
 * work. It then listens to the log while DailyBuilder runs, and last writes the lines through a
 * temporary file. The exit code is 0 once the file is in place, 1 for a path that cannot be used
 * and 2 when no path can be worked out.
 */
using System.CommandLine;
using System.Text;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Resources;
using PuzzleBox.Game.games.dice.daily;

namespace PuzzleBox.App.Commands;

/// <summary>Writes the daily puzzle file with the game's own generator.</summary>
public sealed class DailyCommand : AppCommand
{
    private readonly Option<int?> _seed = AppOptions.WholeNumber("--seed", "N", $"seed of the generator (default {DailyBuilder.DefaultSeed}, the shipped file's)");
    private readonly Option<int?> _count = AppOptions.PositiveInt("--count", "N", $"number of puzzles (default {DailyBuilder.DefaultCount})");
    private readonly Option<string> _out = AppOptions.Text("--out", "FILE", "file to write (default: cfg/daily/daily.txt in the assets folder)");
    private readonly Option<string> _assets = AppOptions.Assets();

    public DailyCommand()
        : base("daily", "writes the daily puzzle file")
    {
        Options.Add(_seed);
        Options.Add(_count);
        Options.Add(_out);
        Options.Add(_assets);
    }

    protected override int Run(CommandRun run)
    {
        var seed = run.Get(_seed) ?? DailyBuilder.DefaultSeed;
        var path = run.Get(_out) ?? DefaultPath(run.Get(_assets));
        if (path is null)
            return run.Usage("no assets folder found; give the file with --out");
        if (UsablePath.FileProblem(path) is { } problem)
            return run.CannotUse(path, problem);

        // The generator logs every layout that does not fit the board; a count says all there is to say.
        var misfits = 0;
        LogListener listener = (type, message, _) =>
        {
            // Only these two exact texts are counted; anything else logged during the build goes
            // to the error output with its type.
            if (message is "ERROR1" or "ERROR2")
                misfits++;
            else
                run.Error.WriteLine($"[{type}] {message}");
        };
        Log.AddListener(listener);
        List<string> lines;
        try
        {
            lines = DailyBuilder.DailyText(seed, run.Get(_count) ?? DailyBuilder.DefaultCount);
        }
        finally
        {
            // Removed even when the generator throws, so that later log messages do not reach this
            // run's counter and writer.
            Log.RemoveListener(listener);
        }

        var text = new StringBuilder();
        foreach (var line in lines)
            text.Append(line).Append('\n');

        try
        {
            var full = Path.GetFullPath(path);
            // The temporary file lies beside the target, so a write that fails half-way leaves an
            // existing daily file as it was; the move replaces it only once the text is complete.
            var temp = full + ".tmp";
            File.WriteAllText(temp, text.ToString(), new UTF8Encoding(false));
            File.Move(temp, full, overwrite: true);
            run.Out.WriteLine($"Wrote {lines.Count} daily puzzles (seed {seed}) to {full}; {misfits} layouts did not fit the board.");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return run.CannotUse(path, e.Message);
        }
    }

    private static string? DefaultPath(string? assets) =>
        AssetsLocator.Find(assets) is { } folder ? Path.Combine(folder, "cfg", "daily", "daily.txt") : null;
}
