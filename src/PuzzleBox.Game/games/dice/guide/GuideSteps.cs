namespace Dice;

/// <summary>
/// The tutorial's script, by the number of the set on offer (<see cref="FactoryMgr._Index"/>): set 1 is a single
/// 1 for cell 203, set 2 the pair (3, 2) turned once for cells 302 and 303, set 3 is thrown away with the one
/// shuffle, set 4 a single 3 for cell 202; the set after that ends the tutorial.
/// </summary>
public static class GuideSteps
{
    public const int Drop = 1;
    public const int Turn = 2;
    public const int Shuffle = 3;
    public const int LastDrop = 4;
    public const int End = 5;

    /// <summary>The prepared board: two 1s waiting for a third, and a 2 for the pair's 2 to meet.</summary>
    public static readonly (int Key, int Value)[] Board = [(102, 1), (103, 1), (403, 2)];

    /// <summary>Whether a drop with die A on <paramref name="keyA"/> and die B on <paramref name="keyB"/> is the one the step asks for.</summary>
    public static bool AcceptsDrop(int index, int keyA, int keyB) => index switch
    {
        Drop => keyA == 203,
        Turn => keyA == 302 && keyB == 303,
        Shuffle => false,
        LastDrop => keyA == 202,
        _ => true,
    };

    /// <summary>The pair of step 2 is dragged only after its one turn; the set of step 3 is for the shuffle, not for a drop.</summary>
    public static bool CanDrag(int index, DiceInfo set) => index switch
    {
        Turn => set.type == 1,
        Shuffle => false,
        _ => true,
    };

    /// <summary>Only the pair of step 2 turns, and only once.</summary>
    public static bool CanRotate(int index, DiceInfo set) => index == Turn && set.type == 0;
}
