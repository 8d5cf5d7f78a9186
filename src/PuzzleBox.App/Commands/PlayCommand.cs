/*
 * Runs the game in a window, from checking the options to the exit code. Run first refuses bad
 * option pairs and paths, then opens the window on the calling thread while WindowRunSetup
 * prepares preferences, graphics and sounds. Both results meet when the setup is awaited: a data
 * folder in use is reported first, then a window that failed to open. Only after that is the host
 * built, booted, given the game and run until it ends. Failures give 1, options that do not go
 * together give 2, and a normal end gives 0.
 */
using System.CommandLine;
using PuzzleBox.App.Boot;
using PuzzleBox.App.Checks;
using PuzzleBox.Engine.Device;
using PuzzleBox.Engine.Display;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Raylib.Rendering;
using PuzzleBox.Engine.Raylib.Window;
using PuzzleBox.Engine.Storage;

namespace PuzzleBox.App.Commands;

/// <summary>Opens the game window; also what the command line runs when it names no verb.</summary>
public sealed class PlayCommand : AppCommand
{
    public const string VerbName = "play";

    private readonly Option<string> _dataDir = AppOptions.DataDir();
    private readonly Option<string> _assets = AppOptions.Assets();
    private readonly Option<int?> _frames = AppOptions.PositiveInt("--frames", "N", "run N frames, then quit");
    private readonly Option<string> _screenshot = AppOptions.Text("--screenshot", "FILE", "write a PNG of the last frame (with --frames)");
    private readonly Option<string> _size = AppOptions.Text("--size", "WxH", "window size in pixels, such as 540x960");
    private readonly Option<string> _lang = AppOptions.Lang();
    private readonly Option<string> _frameStats = AppOptions.Text("--frame-stats", "FILE", "write a JSON summary of the frame times at exit");
    private readonly Option<bool> _adCheck = new("--ad-check")
    {
        Description = "show a rewarded video from a test window to its end, then one closed early, and quit; exit 1 unless the first paid once and the second nothing",
    };

    public PlayCommand()
        : base(VerbName, "opens the game window (the default command)")
    {
        // Runs while the command line is parsed, so a bad size is reported with the other parse
        // errors and Run is not reached. Empty text and text starting with "--" are passed over
        // here.
        _size.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string>() is { Length: > 0 } text && !text.StartsWith("--", StringComparison.Ordinal) && WindowSizing.Parse(text) is null)
                result.AddError($"--size needs WIDTHxHEIGHT, not \"{text}\"");
        });
        // The ending is compared without regard to case: "shot.PNG" is accepted, "shot.jpg" is
        // refused.
        _screenshot.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string>() is { Length: > 0 } file && !file.StartsWith("--", StringComparison.Ordinal)
                && !file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                result.AddError($"--screenshot writes a PNG: give a file ending in .png, not \"{file}\"");
        });
        Options.Add(_dataDir);
        Options.Add(_assets);
        Options.Add(_frames);
        Options.Add(_screenshot);
        Options.Add(_size);
        Options.Add(_lang);
        Options.Add(_frameStats);
        Options.Add(_adCheck);
    }

    /// <summary>
    /// The language to play in: <paramref name="given"/> when it names one of the game's languages (or a
    /// locale of one); null, the system's language, when it is not given or names none (with a warning).
    /// </summary>
    public static string? LanguageFor(string? given)
    {
        if (given is null)
            return null;
        // The text is handed on as it was typed, name or locale; the map is used only to see
        // whether it is known.
        if (LanguageMap.FromNameOrLocale(given) != LanguageMap.Unknown)
            return given;
        Log.Warning($"Unknown language \"{given}\" given with --lang; using the system's language. Known: {string.Join(", ", LanguageMap.Names)}.");
        return null;
    }

    protected override int Run(CommandRun run)
    {
        var frames = run.Get(_frames);
        var screenshot = run.Get(_screenshot);
        // This rule spans two options, so it is checked after parsing rather than in a validator,
        // and before any folder is touched.
        if (screenshot is not null && frames is null)
            return run.Usage("--screenshot needs --frames N");
        if (screenshot is not null && UsablePath.FileProblem(screenshot) is { } shotProblem)
            return run.CannotUse(screenshot, shotProblem);
        var frameStats = run.Get(_frameStats);
        if (frameStats is not null && UsablePath.FileProblem(frameStats) is { } statsProblem)
            return run.CannotUse(frameStats, statsProblem);

        // Resolved and created before the worker starts, because the setup is given this folder.
        var dataFolder = DataFolder.Resolve(run.Get(_dataDir));
        if (UsablePath.FolderProblem(dataFolder) is { } dataProblem)
            return run.CannotUse(dataFolder, dataProblem);

        // The window opens here while a worker prepares the rest; the window stays hidden until the game is built on it.
        var preparing = WindowRunSetup.StartAsync(dataFolder, run.Get(_assets));
        RaylibWindow? window = null;
        string? windowProblem = null;
        try
        {
            window = RaylibWindow.Open(WindowSizing.Parse(run.Get(_size)), WindowOptions.DefaultTitle);
        }
        catch (InvalidOperationException e)
        {
            // Only remembered for now: the worker is still running, and its result must be
            // collected and disposed, and may hold the more important problem.
            windowProblem = e.Message;
        }

        // Blocks until the worker is done. Being declared outside the window's block, the setup is
        // disposed after the host and the window when the game has run.
        using var setup = preparing.GetAwaiter().GetResult();
        if (setup.FolderInUse is { } inUse)
        {
            run.Error.WriteLine($"PuzzleBox: {inUse}.");
            ShowNotice(inUse, run, frames, screenshot, window, windowProblem);
            return 1;
        }

        if (windowProblem is not null)
        {
            Log.Error(windowProblem);
            return 1;
        }

        using (window)
        {
            if (setup.Prefs is not { } prefs || setup.Graphics is not { } graphics)
                return 1;
            try
            {
                // No window problem was recorded, so Open returned and the window is set.
                using var host = new RaylibHost(window!, new WindowOptions
                {
                    Prefs = prefs,
                    DataFolder = prefs.Folder,
                    AssetsRoot = setup.Assets,
                    Language = LanguageFor(run.Get(_lang)),
                    RendererFactory = static () => new RaylibRenderer(),
                });
                host.Boot();
                var adCheck = run.Get(_adCheck) ? new AdWindowCheck() : null;
                // The scene is used only after Boot. The graphics task is waited for here, and the
                // check, when asked for, joins the main object through the callback.
                AppBoot.StartGame(host.Scene, graphics.GetAwaiter().GetResult(), adCheck is null ? null : main => main.AddComponent(adCheck), setup.Sounds);
                host.Run(new RunOptions { MaxFrames = frames, ScreenshotPath = screenshot, FrameStatsPath = frameStats });
                // Anything but true fails, so a run that ends before the check has reached a
                // verdict also exits with 1.
                if (adCheck is not null && adCheck.Passed != true)
                    return 1;
                if (screenshot is not null && !host.ScreenshotWritten)
                    return run.CannotUse(screenshot, "the screenshot could not be written (see the log)");
            }
            catch (InvalidOperationException e)
            {
                // Covers building the host, booting and the whole run; other exception types pass
                // through to the caller.
                Log.Error(e.Message);
                return 1;
            }
        }

        Log.Info("PuzzleBox quit.");
        return 0;
    }

    // A player who started the game from the desktop sees no standard error: the window says it too.
    private void ShowNotice(string reason, CommandRun run, int? frames, string? screenshot, RaylibWindow? window, string? windowProblem)
    {
        // Without a window the notice has nowhere to appear, so the window's own problem is
        // printed after the reason.
        if (window is null)
        {
            run.Error.WriteLine($"PuzzleBox: {windowProblem}");
            return;
        }

        // Turns the reason into a sentence: "folder is busy" becomes "Folder is busy." It must not
        // be empty, since its first character is read.
        StartNotice.Show(
            window,
            "PuzzleBox cannot start",
            char.ToUpperInvariant(reason[0]) + reason[1..] + ".",
            AppBoot.AssetsFolderFor(run.Get(_assets)),
            frames,
            screenshot);
    }
}
