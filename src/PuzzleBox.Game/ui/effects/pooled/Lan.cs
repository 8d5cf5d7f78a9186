namespace PuzzleBox.Game.ui;

/// <summary>The blue block burst.</summary>
public sealed class Lan : CrashBox;
