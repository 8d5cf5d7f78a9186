namespace PuzzleBox.Game.games.dice.daily;

/// <summary>
/// A way to solve a puzzle: the single dice to drop, in order, and what they cost to wait for in the offer
/// (the puzzle's rating: higher is harder).
/// </summary>
public sealed record DailyPlan(IReadOnlyList<DailyDie> Drops, int Cost);
