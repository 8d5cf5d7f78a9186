namespace PuzzleBox.Game.services;

/// <summary>One result on a board: the best score of one session of play, and when it was made (UTC).</summary>
public sealed record ScoreEntry(long Score, DateTimeOffset Time, string Session);
