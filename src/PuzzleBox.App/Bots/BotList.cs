using PuzzleBox.App.Bots.Dice;

namespace PuzzleBox.App.Bots;

/// <summary>Every game a bot can play; "bot NAME" runs the one with that name. Add a bot here.</summary>
public static class BotList
{
    public static IReadOnlyList<IGameBot> All { get; } =
    [
        new DiceBot(),
    ];
}
