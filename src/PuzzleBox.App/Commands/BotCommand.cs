/*
 * Turns each bot factory in BotList.All into a subcommand of "bot", named and described by the bot
 * itself. A run makes a fresh bot, wraps it in a BotRun and plays it either headless, with a
 * preference store only when a data folder is given, or in a real window with logging, preferences
 * and a renderer. Both ways reset the process state before the game starts. BotRun supplies the
 * exit code of a finished run, while folder, option and screenshot trouble is reported here.
 */
using System.CommandLine;
using System.Diagnostics;
using PuzzleBox.App.Boot;
using PuzzleBox.App.Bots;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Raylib.Rendering;
using PuzzleBox.Engine.Raylib.Window;
using PuzzleBox.Engine.Storage;

namespace PuzzleBox.App.Commands;

/// <summary>"bot GAME": plays whole games through the real input path and checks the game's rules after every frame.</summary>
public sealed class BotCommand : Command
{
    public BotCommand()
        : base("bot", "plays whole games headless (or in the window) and checks the game's rules")
    {
        foreach (var make in BotList.All)
            Subcommands.Add(new Game(make));
    }

    private sealed class Game : AppCommand
    {
        private readonly Func<IGameBot> _make;
        /// <summary>
        /// Set in the constructor because its name comes from the bot: a Counted of "visits" makes
        /// the option --visits.
        /// </summary>
        private readonly Option<int?> _games;
        private readonly Option<int?> _seed = AppOptions.WholeNumber("--seed", "S", "seed of the bot's and the game's choices (default 1)");
        private readonly Option<string> _dataDir = AppOptions.DataDir();
        private readonly Option<bool> _greedy = new("--greedy") { Description = "play by a simple greedy rule instead of at random" };
        private readonly Option<bool> _window = new("--window") { Description = "play in the real window at the game's pace" };
        private readonly Option<int?> _frames = AppOptions.PositiveInt("--frames", "N", "with --window: stop after N frames, whatever the games");
        private readonly Option<string> _screenshot = AppOptions.Text("--screenshot", "FILE", "with --frames: write a PNG of the last frame");

        /// <summary>
        /// This first bot is only a sample, read for its name, summary and counted unit; Run calls
        /// the factory again for the one that plays.
        /// </summary>
        public Game(Func<IGameBot> make)
            : this(make, make())
        {
        }

        private Game(Func<IGameBot> make, IGameBot sample)
            : base(sample.Name, sample.Summary)
        {
            _make = make;
            _games = AppOptions.PositiveInt("--" + sample.Counted, "N", $"{sample.Counted} to play (default 1)");
            Options.Add(_games);
            Options.Add(_seed);
            Options.Add(_dataDir);
            Options.Add(_greedy);
            Options.Add(_window);
            Options.Add(_frames);
            Options.Add(_screenshot);
        }

        protected override int Run(CommandRun run)
        {
            var botRun = new BotRun(_make(), run.Get(_games) ?? 1, run.Get(_seed) ?? 1, run.Get(_greedy));
            var dataDir = run.Get(_dataDir);
            if (!run.Get(_window))
            {
                AppBoot.ResetProcessState();
                if (dataDir is null)
                    return botRun.Headless(run.Out);
                if (UsablePath.FolderProblem(Path.GetFullPath(dataDir)) is { } problem)
                    return run.CannotUse(dataDir, problem);
                try
                {
                    // The result of Headless is computed before the store is disposed, so the
                    // store stays open for the whole run.
                    using var store = FilePreferenceStore.Open(dataDir);
                    return botRun.Headless(run.Out, store);
                }
                catch (DataFolderException e)
                {
                    run.Error.WriteLine($"PuzzleBox: {e.Message}.");
                    return 1;
                }
            }

            return Windowed(run, botRun, dataDir, run.Get(_frames), run.Get(_screenshot));
        }

        private static int Windowed(CommandRun run, BotRun botRun, string? dataDir, int? frames, string? screenshot)
        {
            // Refused before the folder is locked or a window opens: --screenshot without --frames
            // has no last frame to wait for.
            if (screenshot is not null && (frames is null || UsablePath.FileProblem(screenshot) is not null))
                return run.Usage("--screenshot needs --frames N and a file that can be written");
            var folder = DataFolder.Resolve(dataDir);
            if (UsablePath.FolderProblem(folder) is { } problem)
                return run.CannotUse(folder, problem);
            AppBoot.ResetProcessState();
            // Declared outside the try so that only a failure to take the lock is caught here, and
            // the lock can be handed to OpenPreferences below.
            DataFolderLock folderLock;
            try
            {
                folderLock = DataFolderLock.Acquire(folder);
            }
            catch (DataFolderException error)
            {
                run.Error.WriteLine($"PuzzleBox: {error.Message}.");
                return 1;
            }

            // The using declarations are disposed in reverse order, host, then preferences, then
            // logging, so the host shuts down while both are still open.
            using var logging = AppBoot.StartLogging(folder);
            // Added before the host boots, so the bot's run also hears what is logged during boot
            // and game start.
            Log.AddListener(botRun.Listen);
            using var prefs = AppBoot.OpenPreferences(folderLock);
            if (prefs is null)
                return 1;
            var watch = Stopwatch.StartNew();
            using var host = new RaylibHost(new WindowOptions
            {
                Prefs = prefs,
                AssetsRoot = AppBoot.AssetsFolderFor(null),
                RendererFactory = static () => new RaylibRenderer(),
            });
            host.Boot();
            // The bot is attached in the beforeStage callback, which hands over the game's main
            // object; Attach must have run before host.Run starts the frames.
            AppBoot.StartGame(host.Scene, beforeStage: main => botRun.Attach(main, run.Out));
            host.Run(new RunOptions { MaxFrames = frames, ScreenshotPath = screenshot });
            // Checked before the report, so a missing screenshot decides the exit code and the
            // bot's figures are not printed.
            if (screenshot is not null && !host.ScreenshotWritten)
                return run.CannotUse(screenshot, "the screenshot could not be written (see the log)");
            // A frame limit may stop play before the requested games are done, so their number is
            // required only when --frames is absent.
            return botRun.Report(run.Out, Engine.Platform.Clock.Time, watch.Elapsed.TotalSeconds, gamesRequired: frames is null);
        }
    }
}
