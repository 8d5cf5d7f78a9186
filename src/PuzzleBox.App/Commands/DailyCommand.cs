using System.Globalization;
using System.Text;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Resources;
using PuzzleBox.Game.games.dice.daily;

namespace PuzzleBox.App.Commands;

/// <summary>Writes the daily puzzle file with the game's own generator.</summary>
public sealed class DailyCommand : IAppCommand
{
    private static readonly AppOption Seed = new("--seed", "N", $"seed of the generator (default {DailyBuilder.DefaultSeed}, the shipped file's)");
    private static readonly AppOption Count = new("--count", "N", $"number of puzzles (default {DailyBuilder.DefaultCount})");
    private static readonly AppOption Out = new("--out", "FILE", "file to write (default: cfg/daily/daily.txt in the assets folder)");

    public string Name => "daily";

    public string Summary => "writes the daily puzzle file";

    public IReadOnlyList<AppOption> Options { get; } = [Seed, Count, Out, AppOption.Assets];

    public int Run(CommandArgs args)
    {
        var seed = DailyBuilder.DefaultSeed;
        if (args.Get(Seed.Name) is { } seedText &&
            !int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed))
            return Usage($"--seed needs a whole number, not \"{seedText}\"");
        if (!args.TryGetPositiveInt(Count.Name, out var count, out var error))
            return Usage(error);

        var path = args.Get(Out.Name) ?? DefaultPath(args.Get(AppOption.Assets.Name));
        if (path is null)
            return Usage("no assets folder found; give the file with --out");

        // The generator logs every layout that does not fit the board; a count says all there is to say.
        var misfits = 0;
        LogListener listener = (type, message, _) =>
        {
            if (message is "ERROR1" or "ERROR2")
                misfits++;
            else
                Console.Error.WriteLine($"[{type}] {message}");
        };
        Log.AddListener(listener);
        List<string> lines;
        try
        {
            lines = DailyBuilder.DailyText(seed, count ?? DailyBuilder.DefaultCount);
        }
        finally
        {
            Log.RemoveListener(listener);
        }

        var text = new StringBuilder();
        foreach (var line in lines)
            text.Append(line).Append('\n');

        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var temp = full + ".tmp";
            File.WriteAllText(temp, text.ToString(), new UTF8Encoding(false));
            File.Move(temp, full, overwrite: true);
            Console.Out.WriteLine($"Wrote {lines.Count} daily puzzles (seed {seed}) to {full}; {misfits} layouts did not fit the board.");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"PuzzleBox: cannot write {path}: {e.Message}");
            return 1;
        }
    }

    private static string? DefaultPath(string? assets) =>
        AssetsLocator.Find(assets) is { } folder ? Path.Combine(folder, "cfg", "daily", "daily.txt") : null;

    private static int Usage(string error)
    {
        Console.Error.WriteLine($"PuzzleBox: {error}.");
        return 2;
    }
}
