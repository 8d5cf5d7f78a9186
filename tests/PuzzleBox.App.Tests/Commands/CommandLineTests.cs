/*
 * Runs the command line in-process and checks its contract with the caller: help exits with 0, a
 * malformed command line with 2 and a pointer to the right help, and an unusable path with 1 and a
 * single line. Most tests go through Run, which captures both writers, while the language test
 * calls PlayCommand directly and listens to the log. Each test gets its own temporary folder.
 */
using PuzzleBox.App.Commands;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.App.Tests.Commands;

public sealed class CommandLineTests : IDisposable
{
    private readonly TempFolder _temp = new();

    /// <summary>
    /// Prepares the two obstacles that UnusablePaths refers to: a file where a folder is wanted,
    /// and a folder whose name passes the .png check but cannot be written as a file.
    /// </summary>
    public CommandLineTests()
    {
        File.WriteAllText(_temp.File("afile"), "not a folder");
        Directory.CreateDirectory(_temp.File("folder.png"));
    }

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Help_lists_every_verb_and_the_default_verbs_options()
    {
        var (code, output, _) = Run("--help");

        Assert.Equal(0, code);
        // The spaces around the verb match its own entry in the list, not the same letters inside
        // a longer word.
        foreach (var verb in new[] { "play", "snapshot", "daily", "sounds" })
            Assert.Contains($"  {verb} ", output, StringComparison.Ordinal);
        Assert.Contains("--data-dir <DIR>", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--frames abc", "--frames needs a positive whole number, not \"abc\"")]
    [InlineData("play --frames 0", "--frames needs a positive whole number, not \"0\"")]
    [InlineData("--size 12", "--size needs WIDTHxHEIGHT, not \"12\"")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--data-dir --frames 3", "--data-dir needs a value (DIR), not the option \"--frames\"")]
    [InlineData("--data-dir --unknown", "--data-dir needs a value (DIR), not the option \"--unknown\"")]
    [InlineData("--screenshot x.png", "--screenshot needs --frames N")]
    [InlineData("--frames 1 --screenshot shot.bmp", "give a file ending in .png, not \"shot.bmp\"")]
    [InlineData("bogus", "'bogus'")]
    [InlineData("snapshot", "'--out' is required")]
    [InlineData("snapshot --out x --scale 9", "--scale needs a number above 0 and at most 8, not \"9\"")]
    [InlineData("daily --seed x", "--seed needs a whole number, not \"x\"")]
    [InlineData("sounds --out=--x", "--out needs a value (DIR), not the option \"--x\"")]
    public void A_bad_command_line_says_what_is_wrong_and_exits_2(string args, string expected)
    {
        // Splitting on spaces means a row cannot hold an empty argument or one with a space in it;
        // the empty data folder therefore has its own test.
        var (code, _, error) = Run(args.Split(' '));

        Assert.Equal(2, code);
        Assert.StartsWith("PuzzleBox: ", error, StringComparison.Ordinal);
        Assert.Contains(expected, error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--frames abc", "PuzzleBox --help")]
    [InlineData("snapshot --out x --scale 9", "PuzzleBox snapshot --help")]
    [InlineData("bot dice --games 0", "PuzzleBox bot dice --help")]
    [InlineData("bot blocks --seed x", "PuzzleBox bot blocks --help")]
    public void A_bad_command_line_points_to_the_help_of_its_own_verb(string args, string help)
    {
        // The hint names the full verb path: "bot dice --games 0" leads to "PuzzleBox bot dice
        // --help", while a line without a verb leads to plain "PuzzleBox --help".
        var (_, _, error) = Run(args.Split(' '));

        Assert.Contains($"Run \"{help}\" for the options.", error, StringComparison.Ordinal);
    }

    [Fact]
    public void An_empty_data_folder_is_refused_rather_than_taken_for_the_users_own()
    {
        // The empty text is passed as an argument of its own, as a shell does for an empty quoted
        // value.
        var (code, _, error) = Run("--data-dir", "", "--frames", "1");

        Assert.Equal(2, code);
        Assert.Contains("--data-dir needs a value (DIR), not empty text", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row gives the arguments, the path the message must name and the reason. The data is
    /// static and cannot know the instance's temporary folder, so {t} stands in for it until Here
    /// fills it in.
    /// </summary>
    public static TheoryData<string[], string, string> UnusablePaths => new()
    {
        { ["--data-dir", "{t}/afile", "--frames", "1"], "{t}/afile", "it is a file, not a folder" },
        { ["play", "--data-dir", "{t}/afile/data", "--frames", "1"], "{t}/afile/data", "{t}/afile is a file, not a folder" },
        { ["--frames", "1", "--screenshot", "{t}/folder.png", "--data-dir", "{t}/d"], "{t}/folder.png", "it is a folder, not a file" },
        { ["--frames", "1", "--screenshot", "{t}/afile/x.png", "--data-dir", "{t}/d"], "{t}/afile/x.png", "{t}/afile is a file, not a folder" },
        { ["snapshot", "--out", "{t}/afile"], "{t}/afile", "it is a file, not a folder" },
        { ["sounds", "--out", "{t}/afile/wav"], "{t}/afile/wav", "{t}/afile is a file, not a folder" },
        { ["daily", "--out", "{t}/afile/daily.txt", "--count", "1"], "{t}/afile/daily.txt", "{t}/afile is a file, not a folder" },
    };

    [Theory]
    [MemberData(nameof(UnusablePaths))]
    public void An_unusable_path_ends_in_one_line_and_exit_1(string[] args, string path, string reason)
    {
        var (code, output, error) = Run([.. args.Select(Here)]);

        Assert.Equal(1, code);
        // Compares the whole error text, so an extra line or a stack trace would fail the test.
        Assert.Equal($"PuzzleBox: cannot use {Here(path)}: {Here(reason)}{Environment.NewLine}", error);
        Assert.Empty(output);
    }

    [Fact]
    public void An_unknown_language_warns_and_falls_back_to_the_systems()
    {
        var warnings = new List<string>();
        // Keeps warnings only, so other log messages do not disturb the count at the end.
        LogListener listener = (type, message, _) =>
        {
            if (type == LogType.Warning)
                warnings.Add(message);
        };
        Log.AddListener(listener);
        try
        {
            Assert.Null(PlayCommand.LanguageFor("Klingon"));
            Assert.Equal("German", PlayCommand.LanguageFor("German"));
            // A locale-style name is passed through unchanged and without a warning.
            Assert.Equal("pt_BR.UTF-8", PlayCommand.LanguageFor("pt_BR.UTF-8"));
            Assert.Null(PlayCommand.LanguageFor(null));
        }
        finally
        {
            // The log is process-wide, so a listener left behind by a failed assertion would go on
            // collecting during later tests.
            Log.RemoveListener(listener);
        }

        // Four lookups leave exactly one warning, so the known names and the null were accepted
        // silently.
        var warning = Assert.Single(warnings);
        Assert.Contains("Unknown language \"Klingon\"", warning, StringComparison.Ordinal);
    }

    /// <summary>
    /// With a temporary folder of /tmp/a, "{t}/afile" becomes "/tmp/a/afile"; text without the mark
    /// comes back unchanged.
    /// </summary>
    private string Here(string text) => text.Replace("{t}", _temp.Path, StringComparison.Ordinal);

    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var code = CommandLine.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }
}
