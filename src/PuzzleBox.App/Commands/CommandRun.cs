using System.CommandLine;

namespace PuzzleBox.App.Commands;

/// <summary>One run of a verb: the checked options and where its output goes.</summary>
public sealed class CommandRun(ParseResult parse)
{
    public TextWriter Out => parse.InvocationConfiguration.Output;

    public TextWriter Error => parse.InvocationConfiguration.Error;

    public T? Get<T>(Option<T> option) => parse.GetValue(option);

    public T? Get<T>(Argument<T> argument) => parse.GetValue(argument);

    /// <summary>Says that <paramref name="path"/> cannot be used and why, in one line; the exit code 1.</summary>
    public int CannotUse(string path, string reason)
    {
        Error.WriteLine($"PuzzleBox: cannot use {path}: {reason}");
        return 1;
    }

    /// <summary>A usage error found after parsing (options that do not go together); the exit code 2.</summary>
    public int Usage(string error)
    {
        Error.WriteLine($"PuzzleBox: {error}.");
        return 2;
    }
}
