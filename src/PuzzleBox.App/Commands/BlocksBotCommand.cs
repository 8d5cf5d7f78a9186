/*
 * Plays a run of block-puzzle games from one seed, printing a line as the runner reports each
 * game, then ends with exit code 1 and the runner's problem, or 0 and a summary of the scores.
 */
using System.CommandLine;
using System.Globalization;
using PuzzleBox.App.Bots.Blocks;

namespace PuzzleBox.App.Commands;

/// <summary>"bot blocks --games N --seed S [--greedy]": the block puzzle's bot, with its own runner.</summary>
public sealed class BlocksBotCommand : AppCommand
{
    private readonly Option<int?> _games = AppOptions.PositiveInt("--games", "N", "games to play (default 1)");
    private readonly Option<int?> _seed = AppOptions.WholeNumber("--seed", "S", "seed of the game and the bot (default 1)");
    private readonly Option<bool> _greedy = new("--greedy") { Description = "take the placement that scores most instead of a random one" };

    public BlocksBotCommand()
        : base("blocks", "plays the block puzzle")
    {
        Options.Add(_games);
        Options.Add(_seed);
        Options.Add(_greedy);
    }

    protected override int Run(CommandRun run)
    {
        // An option left out reads as null, so the default is applied here and must match the one
        // its help text names.
        var games = run.Get(_games) ?? 1;
        var seed = run.Get(_seed) ?? 1;
        var bot = new BlocksBotRun(seed, run.Get(_greedy));
        bot.Play(games, (n, score, counts, seconds) =>
            run.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"game {n,4}: score {score,7}  {counts}  {seconds,7:0.0} s")));
        if (bot.Problem is { } problem)
        {
            run.Error.WriteLine("bot blocks: " + problem);
            return 1;
        }

        // Min, Average and Max throw on an empty list; PositiveInt refuses 0, so at least one game
        // was asked for.
        var scores = bot.Games.Select(g => g.Score).ToList();
        // Seconds are summed over the games and shown as minutes: 90 s prints as 1.5.
        run.Out.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"bot blocks: {scores.Count} games, seed {seed}, scores min {scores.Min()} mean {scores.Average():0} max {scores.Max()}, {bot.Games.Sum(g => g.Seconds) / 60:0.0} game minutes, no problem"));
        return 0;
    }
}
