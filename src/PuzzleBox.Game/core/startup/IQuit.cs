namespace PuzzleBox.Game.core;

/// <summary>A manager that has something to settle when the app quits, before the player's data is written.</summary>
public interface IQuit
{
    void OnQuit();
}
