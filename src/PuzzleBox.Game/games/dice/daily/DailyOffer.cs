namespace PuzzleBox.Game.games.dice.daily;

/// <summary>
/// What the offer can hand a player during a puzzle, as far as authoring needs it. With the board's highest
/// value m (at least 2) below 4 the offer draws 1..m; from 4 on the merge table gives m itself no weight, so
/// it draws 1..m-1, and each value comes roughly 0.6 times as often as the one below it.
/// </summary>
public static class DailyOffer
{
    private const int TableFrom = 4;

    // Offers to wait for a value, in steps of about 1 / 0.6 per value up.
    private static readonly int[] WaitCost = [0, 2, 3, 5, 8, 13, 21, 34, 55, 89, 144, 233, 377, 610, 987, 1597];

    /// <summary>The highest value the offer can hand out while the board's highest value is <paramref name="boardMax"/>.</summary>
    public static int Highest(int boardMax)
    {
        var m = Math.Max(boardMax, 2);
        return m < TableFrom ? m : m - 1;
    }

    /// <summary>How long a player waits, in rough offers, for a die of this value.</summary>
    public static int Cost(int value) => WaitCost[Math.Clamp(value, 1, WaitCost.Length - 1)];

    /// <summary>
    /// A rough price for one more die of <paramref name="value"/> next to a group: one drop when the offer
    /// has it, else three of the value below merged on the spot.
    /// </summary>
    public static int Make(int value, int boardMax) =>
        value <= Highest(boardMax) || value <= 1 ? Cost(value) : 3 * Make(value - 1, boardMax);
}
