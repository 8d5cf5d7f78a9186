namespace PuzzleBox.Game.ui;

/// <summary>The orange block burst.</summary>
public sealed class Cheng : CrashBox;
