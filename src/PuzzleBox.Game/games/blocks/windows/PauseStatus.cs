namespace PuzzleBox.Game.games.blocks;

/// <summary>How the pause window was left.</summary>
public enum PauseStatus
{
    None = 0,
    Home = 1,
    Theme = 2,
    Restart = 3,
}
