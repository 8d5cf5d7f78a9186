namespace PuzzleBox.App.Commands;

/// <summary>Every verb of the command line. Add a verb here, one class per verb in this folder.</summary>
public static class CommandList
{
    /// <summary>The verb used when the command line starts with an option or is empty.</summary>
    public const string DefaultVerb = "play";

    public static readonly IReadOnlyList<IAppCommand> All =
    [
        new PlayCommand(),
        new SnapshotCommand(),
        new DailyCommand(),
        new SoundsCommand(),
    ];
}
