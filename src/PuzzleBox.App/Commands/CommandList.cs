using System.CommandLine;

namespace PuzzleBox.App.Commands;

/// <summary>Every verb of the command line. Add a verb here, one class per verb in this folder.</summary>
public static class CommandList
{
    /// <summary>
    /// The command line: every verb, and at the top the options and action of "play", which runs when the
    /// command line names no verb.
    /// </summary>
    public static RootCommand Build()
    {
        var root = new RootCommand("PuzzleBox: a collection of puzzle games.");
        var asDefault = new PlayCommand();
        foreach (var option in asDefault.Options)
            root.Options.Add(option);
        root.Action = asDefault.Action;

        root.Subcommands.Add(new PlayCommand());
        root.Subcommands.Add(new SnapshotCommand());
        root.Subcommands.Add(new DailyCommand());
        root.Subcommands.Add(new SoundsCommand());
        root.Subcommands.Add(new BotCommand());
        return root;
    }
}
