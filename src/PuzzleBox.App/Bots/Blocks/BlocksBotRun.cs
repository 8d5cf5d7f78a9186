using System.Numerics;
using PuzzleBox.App.Boot;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Input;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;

namespace PuzzleBox.App.Bots.Blocks;

/// <summary>
/// Plays whole block-puzzle games with <see cref="BlocksBot"/> in the game booted headless, every move through the
/// pointer input the window would deliver; stops at the first broken rule or logged problem.
/// </summary>
public sealed class BlocksBotRun(int seed, bool greedy)
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>The longest a game may last in game time before the run counts it as stuck.</summary>
    public const double GameLimitSeconds = 3600;

    public List<(int Score, string Counts, double Seconds)> Games { get; } = [];

    public string? Problem { get; private set; }

    /// <summary>Plays <paramref name="games"/> games in one boot of the app; <paramref name="gameEnded"/> sees each as it ends.</summary>
    public void Play(int games, Action<int, int, string, double>? gameEnded = null)
    {
        using var game = HeadlessGame.BootGame(new HeadlessOptions());
        game.RunUntil(() => MainScript.iinst?._Root._MgrCtrl?._Data.Length > 0 && UIRoot.inst is { } root && !root._Data.Exists(w => w._WndName == "SplashWnd"), 20);
        game.RunFor(1);
        CommonUtils.Random = new Random(seed);
        var bot = new BlocksBot(new Random(seed), greedy);
        BlocksBot.Open();
        var started = game.Time;
        while (Games.Count < games && Problem is null)
        {
            var move = bot.Next();
            switch (move.Kind)
            {
                case BlocksMoveKind.Drag:
                    Drag(game, move.From, move.To);
                    break;
                case BlocksMoveKind.Tap:
                    Tap(game, move.From);
                    break;
                case BlocksMoveKind.GameOver:
                    Games.Add((move.Score, bot.ToString(), game.Time - started));
                    gameEnded?.Invoke(Games.Count, move.Score, bot.ToString(), game.Time - started);
                    started = game.Time;
                    bot.NewGame();
                    Tap(game, move.From);
                    break;
                default:
                    game.Step(Frame);
                    break;
            }

            Problem ??= bot.Check() ?? FirstProblem(game.Log);
            if (game.Time - started > GameLimitSeconds)
                Problem ??= $"game {Games.Count + 1} has not ended after {GameLimitSeconds} s";
        }

        if (Problem is not null)
            Problem = $"game {Games.Count + 1}: {Problem}";
    }

    private static string? FirstProblem(LogRecorder log) => log.Problems.FirstOrDefault() is { } p ? $"[{p.Type}] {p.Message}" : null;

    private static void Tap(HeadlessGame game, Vector2 at)
    {
        Pointer(game, PointerPhase.Down, at);
        Pointer(game, PointerPhase.Up, at);
    }

    /// <summary>Press, six moves, one more move beside the end (the snap looks at where the piece was one move before), release.</summary>
    private static void Drag(HeadlessGame game, Vector2 from, Vector2 to)
    {
        Pointer(game, PointerPhase.Down, from);
        for (var i = 1; i <= 6; i++)
            Pointer(game, PointerPhase.Move, Vector2.Lerp(from, to, i / 6f));
        Pointer(game, PointerPhase.Move, to + new Vector2(0, 2));
        Pointer(game, PointerPhase.Up, to);
    }

    private static void Pointer(HeadlessGame game, PointerPhase phase, Vector2 at)
    {
        game.Platform.Input.AddPointerAtCanvas(0, phase, at);
        game.Step(Frame);
    }
}
