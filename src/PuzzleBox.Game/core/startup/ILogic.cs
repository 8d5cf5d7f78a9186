namespace PuzzleBox.Game.core;

/// <summary>Marks the managers that drive a screen flow (the splash, the main screen).</summary>
public interface ILogic;
