namespace PuzzleBox.Game.ui;

/// <summary>The green block burst.</summary>
public sealed class Lv : CrashBox;
