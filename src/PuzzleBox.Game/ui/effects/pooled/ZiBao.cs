namespace PuzzleBox.Game.ui;

/// <summary>The purple block burst.</summary>
public sealed class ZiBao : CrashBox;
