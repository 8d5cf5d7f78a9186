namespace PuzzleBox.Game.games.dice.daily;

/// <summary>One die of a puzzle line: a cell key (column x 100 + row) and a value.</summary>
public readonly record struct DailyDie(int Key, int Value)
{
    /// <summary>The integer a puzzle line stores for this die: value x 1000 + cell key.</summary>
    public int Code => Value * 1000 + Key;

    public int Column => Key / 100;

    public int Row => Key % 100;

    public static DailyDie FromCode(int code) => new(code % 1000, code / 1000);

    public static int KeyOf(int column, int row) => column * 100 + row;

    /// <summary>True for the 25 keys of the 5 x 5 board.</summary>
    public static bool IsCell(int key) => key >= 0 && key / 100 <= 4 && key % 100 <= 4;
}
