namespace Dice;

/// <summary>The special marking a die carries; its reward is paid when the die is merged, promoted or blown up.</summary>
public enum SUPER_DICE
{
    NONE = 0,
    CHEST = 1,
    STAR = 2,
    LUCKY = 3,
    REVIVE = 4,
    DAILY = 5,
    MAX = 6,
}
