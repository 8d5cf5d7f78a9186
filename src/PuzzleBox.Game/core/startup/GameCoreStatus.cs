/*
 * Names a game's run states; GameCoreBase.Play resumes only from STOP.
 */
namespace PuzzleBox.Game.core;

public enum GameCoreStatus
{
    NONE = 0,
    PLAYER = 1,
    STOP = 2,
    OVER = 3,
}
