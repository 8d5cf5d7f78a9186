using System.Diagnostics;
using System.Globalization;
using PuzzleBox.App.Boot;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Storage;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;

namespace PuzzleBox.App.Bots;

/// <summary>
/// Runs a bot for a number of games, headless as fast as the machine goes or in the real window at the
/// game's pace, prints a line per game and a summary, and says whether anything went wrong.
/// </summary>
public sealed class BotRun(IGameBot bot, int games, int seed, bool greedy)
{
    /// <summary>Engine time given to one game before the run is called stuck.</summary>
    public const double SecondsPerGameLimit = 3600;

    private readonly List<string> _errors = [];

    /// <summary>Errors and exceptions the log received during the run.</summary>
    public IReadOnlyList<string> Errors => _errors;

    /// <summary>The player of the last run, with its games and problems.</summary>
    public BotPlayer? Player { get; private set; }

    /// <summary>Plays headless on <paramref name="prefs"/> (memory when null); the exit code is 0 when every game ended well.</summary>
    public int Headless(TextWriter output, IPreferenceStore? prefs = null)
    {
        var watch = Stopwatch.StartNew();
        using var game = HeadlessGame.BootGame(
            new HeadlessOptions { Prefs = prefs },
            beforeStage: main => Player = Attach(main, output),
            echo: Listen);
        var limit = SecondsPerGameLimit * games;
        var platform = game.Platform;
        while (!Player!.Done && game.Time < limit)
        {
            // Nobody looks at a headless run: the frames are updated, not drawn.
            platform.Clock.NextStep = 1.0 / 60.0;
            platform.Loop.Update();
        }

        game.Platform.Loop.Quit();
        if (!Player.Done)
            Player.Fail($"the games did not end within {limit} s of game time");
        return Report(output, game.Time, watch.Elapsed.TotalSeconds);
    }

    /// <summary>Attaches the player to "main" ahead of the stage (in the window, before the game boots).</summary>
    public BotPlayer Attach(Engine.Scene.SceneObject main, TextWriter output)
    {
        bot.Prepare();
        var player = main.AddComponent<BotPlayer>();
        player.Bot = bot;
        player.Games = games;
        player.Random = new Random(seed);
        player.Greedy = greedy;
        player.Ready = static () => MainScript.iinst?._Root._MgrCtrl?._Data.Length > 0 && UIRoot.inst is { } root && !root._Data.Exists(w => w is SplashWnd);
        player.GameEnded = g => output.WriteLine(g.ToString());
        CommonUtils.Random = new Random(seed);
        Player = player;
        return player;
    }

    /// <summary>The log listener of a run: errors and exceptions are problems.</summary>
    public void Listen(LogType type, string message, string? stackTrace)
    {
        if (type is LogType.Error or LogType.Exception or LogType.Assert)
            _errors.Add($"[{type}] {message}{(stackTrace is null ? string.Empty : Environment.NewLine + stackTrace)}");
    }

    /// <summary>The summary, and the exit code: 1 for a broken rule, a logged error or (when <paramref name="gamesRequired"/>) games left unplayed, else 0.</summary>
    public int Report(TextWriter output, double gameSeconds, double wallSeconds, bool gamesRequired = true)
    {
        var finished = Player?.Finished ?? [];
        var scores = finished.Select(g => g.Score).DefaultIfEmpty(0).ToList();
        // A bot whose games can be won (the daily puzzles) reports "won 0/1" per game; the summary adds them up.
        var won = finished.Any(g => g.Counts.Any(c => c.Name == "won"))
            ? string.Create(CultureInfo.InvariantCulture, $", {finished.Sum(g => g.Counts.FirstOrDefault(c => c.Name == "won").Value)} won")
            : string.Empty;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{bot.Name}: {finished.Count} {bot.Counted} in {wallSeconds:0.0} s ({finished.Count / Math.Max(wallSeconds, 1e-9):0.0} {bot.Counted}/s){won}, mean score {scores.Average():0}, best {scores.Max()}, {gameSeconds:0} s of game time ({gameSeconds / Math.Max(wallSeconds, 1e-9):0} game s per wall s)"));
        var problems = (Player?.Problems ?? []).Concat(_errors).ToList();
        foreach (var p in problems)
            output.WriteLine("problem: " + p);
        return problems.Count == 0 && (!gamesRequired || finished.Count >= games) ? 0 : 1;
    }
}
