using System.CommandLine;

namespace PuzzleBox.App.Commands;

/// <summary>
/// A verb of the command line ("play", "snapshot", ...): its options and what it runs. A new verb is one
/// class deriving from this one, listed in <see cref="CommandList"/>; the parser checks its options and
/// writes its help.
/// </summary>
public abstract class AppCommand : Command
{
    protected AppCommand(string name, string description)
        : base(name, description) => SetAction(parse => Run(new CommandRun(parse)));

    /// <summary>Runs the verb on options the parser has checked; the result is the process exit code.</summary>
    protected abstract int Run(CommandRun run);
}
