namespace PuzzleBox.Game.ui;

/// <summary>The teal block burst.</summary>
public sealed class GuLan : CrashBox;
