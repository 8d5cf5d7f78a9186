namespace PuzzleBox.Game.ui;

/// <summary>The yellow block burst.</summary>
public sealed class Huang : CrashBox;
