using PuzzleBox.App.Bots.Blocks;
using PuzzleBox.App.Bots.Daily;
using PuzzleBox.App.Bots.Dice;
using PuzzleBox.App.Bots.Toys;

namespace PuzzleBox.App.Bots;

/// <summary>Every game a bot can play; "bot NAME" runs the one with that name. Add a bot here.</summary>
public static class BotList
{
    /// <summary>Makers of the bots: every run plays with a fresh one.</summary>
    public static IReadOnlyList<Func<IGameBot>> All { get; } =
    [
        static () => new DiceBot(),
        static () => new DailyBot(),
        static () => new BlocksGameBot(),
        static () => new BubblesBot(),
        static () => new SwitchBot(),
        static () => new SpinnersBot(),
    ];
}
