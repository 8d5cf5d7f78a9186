namespace Dice;

/// <summary>The colour page of a floating text; any other value shows a plain title.</summary>
public enum FONT_COLOR
{
    BLUE = 0,
    RED = 1,
    YELLOW = 2,
    NONE = 3,
}
