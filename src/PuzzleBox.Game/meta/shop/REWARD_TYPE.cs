namespace PuzzleBox.Game.meta;

/// <summary>What a reward window pays; only <see cref="COIN"/> and <see cref="GIFT"/> are paid out as coins.</summary>
public enum REWARD_TYPE
{
    NONE = 0,
    HNIT = 1,
    EXCHANGE = 2,
    BOOM = 3,
    COIN = 4,
    GIFT = 5,
}
