using System.Globalization;

namespace PuzzleBox.App.Bots;

/// <summary>One finished game of a bot: its score, what the bot counts for its game, and its length in game seconds.</summary>
public sealed record BotGame(int Number, long Score, IReadOnlyList<(string Name, long Value)> Counts, double Seconds)
{
    public override string ToString()
    {
        var counts = string.Join("  ", Counts.Select(c => FormattableString.Invariant($"{c.Name} {c.Value}")));
        return string.Create(CultureInfo.InvariantCulture, $"game {Number,4}: score {Score,7}  {counts}  {Seconds,7:0.0} s");
    }
}
