namespace PuzzleBox.App.Commands;

/// <summary>Picks the verb, parses its options and runs it.</summary>
public static class CommandLine
{
    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] is "help" or "--help" or "-h" or "-?")
        {
            PrintUsage(Console.Out);
            return 0;
        }

        var verb = args.Length == 0 || args[0].StartsWith('-') ? CommandList.DefaultVerb : args[0];
        var rest = verb == CommandList.DefaultVerb && (args.Length == 0 || args[0] != verb) ? args : args[1..];
        var command = CommandList.All.FirstOrDefault(c => c.Name == verb);
        if (command is null)
            return Fail($"unknown command \"{verb}\"");

        if (rest.Any(a => a is "--help" or "-h"))
        {
            PrintCommand(Console.Out, command);
            return 0;
        }

        var parsed = CommandArgs.Parse(rest, command.Options, out var error);
        return parsed is null ? Fail(error, command) : command.Run(parsed);
    }

    private static int Fail(string error, IAppCommand? command = null)
    {
        Console.Error.WriteLine($"PuzzleBox: {error}.");
        if (command is null)
            PrintUsage(Console.Error);
        else
            PrintCommand(Console.Error, command);
        return 2;
    }

    private static void PrintUsage(TextWriter to)
    {
        to.WriteLine("Usage: PuzzleBox [command] [options]");
        to.WriteLine();
        to.WriteLine("Commands:");
        foreach (var c in CommandList.All)
            to.WriteLine($"  {c.Name,-10} {c.Summary}{(c.Name == CommandList.DefaultVerb ? " (default)" : string.Empty)}");
        to.WriteLine();
        to.WriteLine("PuzzleBox COMMAND --help shows the options of a command. Options of the default command:");
        var play = CommandList.All.FirstOrDefault(c => c.Name == CommandList.DefaultVerb);
        if (play is not null)
            PrintOptions(to, play);
    }

    private static void PrintCommand(TextWriter to, IAppCommand command)
    {
        to.WriteLine($"Usage: PuzzleBox {command.Name} [options]");
        to.WriteLine($"  {command.Summary}");
        to.WriteLine();
        PrintOptions(to, command);
    }

    private static void PrintOptions(TextWriter to, IAppCommand command)
    {
        foreach (var o in command.Options)
        {
            var left = o.ValueName is null ? o.Name : $"{o.Name} {o.ValueName}";
            to.WriteLine($"  {left,-20} {o.Description}");
        }
    }
}
