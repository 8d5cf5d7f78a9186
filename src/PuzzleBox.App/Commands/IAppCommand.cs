namespace PuzzleBox.App.Commands;

/// <summary>A verb of the command line ("play", ...). Verbs are listed in <see cref="CommandList"/>.</summary>
public interface IAppCommand
{
    string Name { get; }

    string Summary { get; }

    IReadOnlyList<AppOption> Options { get; }

    /// <summary>Runs the verb; the result is the process exit code.</summary>
    int Run(CommandArgs args);
}
