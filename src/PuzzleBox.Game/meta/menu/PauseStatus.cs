namespace PuzzleBox.Game.meta;

/// <summary>Where the pause window leads when it closes; the dice game's window uses <see cref="None"/> and <see cref="Home"/>.</summary>
public enum PauseStatus
{
    None = 0,
    Home = 1,
    Theme = 2,
    Restart = 3,
}
