namespace Dice;

/// <summary>The start-of-game targets of a new player, done in this order.</summary>
public enum TARGET_TYPE
{
    NONE = 0,
    MERGE_4 = 1,
    MERGE_5 = 2,
    MERGE_6 = 3,
    HIGH_SCORE = 4,
}
