namespace PuzzleBox.Game.services;

/// <summary>One leaderboard: its id on the game services.</summary>
public sealed record PhbDataGroup(string _URL);
