namespace Dice;

/// <summary>What kind of dice game runs: the endless game or a daily puzzle.</summary>
public enum GAME_STATUS
{
    NONE = 0,
    DAILY = 1,
}
