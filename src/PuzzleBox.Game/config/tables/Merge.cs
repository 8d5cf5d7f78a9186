namespace PuzzleBox.Game.config;

/// <summary>
/// How likely the die value <see cref="merber"/> is offered, per highest value on the board (the columns
/// max4 to max15). The row with <see cref="merber"/> 16 holds each column's total.
/// </summary>
public sealed class Merge : TableBase
{
    public int merber { get; set; }

    public int max4 { get; set; }

    public int max5 { get; set; }

    public int max6 { get; set; }

    public int max7 { get; set; }

    public int max8 { get; set; }

    public int max9 { get; set; }

    public int max10 { get; set; }

    public int max11 { get; set; }

    public int max12 { get; set; }

    public int max13 { get; set; }

    public int max14 { get; set; }

    public int max15 { get; set; }

    public override int Key() => merber;

    /// <summary>The column "max" + <paramref name="max"/>; 0 when <paramref name="max"/> is outside 4..15.</summary>
    public int Weight(int max) => max switch
    {
        4 => max4,
        5 => max5,
        6 => max6,
        7 => max7,
        8 => max8,
        9 => max9,
        10 => max10,
        11 => max11,
        12 => max12,
        13 => max13,
        14 => max14,
        15 => max15,
        _ => 0,
    };
}
