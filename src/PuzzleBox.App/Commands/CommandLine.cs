using System.CommandLine;

namespace PuzzleBox.App.Commands;

/// <summary>Parses the command line and runs the verb it names.</summary>
public static class CommandLine
{
    /// <summary>The exit code of a command line the parser refuses.</summary>
    public const int UsageError = 2;

    public static int Run(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>Runs <paramref name="args"/>, writing help and results to <paramref name="output"/>, problems to <paramref name="error"/>.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var parse = CommandList.Build().Parse(args);
        if (parse.Errors.Count > 0 && parse.Action is not { ClearsParseErrors: true })
        {
            foreach (var problem in parse.Errors)
                error.WriteLine($"PuzzleBox: {problem.Message}");
            error.WriteLine($"Run \"PuzzleBox{VerbPath(parse.CommandResult)} --help\" for the options.");
            return UsageError;
        }

        return parse.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
    }

    /// <summary>The verbs from the root to <paramref name="command"/>, each after a blank (" bot dice"); empty for the root.</summary>
    private static string VerbPath(System.CommandLine.Parsing.CommandResult command)
    {
        var path = string.Empty;
        for (var at = command; at is not null && at.Command is not RootCommand; at = at.Parent as System.CommandLine.Parsing.CommandResult)
            path = " " + at.Command.Name + path;
        return path;
    }
}
