namespace PuzzleBox.Game.ui;

/// <summary>The pink block burst.</summary>
public sealed class Fen : CrashBox;
