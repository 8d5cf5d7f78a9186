namespace PuzzleBox.Game.ui;

/// <summary>The red block burst.</summary>
public sealed class Hong : CrashBox;
