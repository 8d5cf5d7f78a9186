namespace PuzzleBox.Game.config;

/// <summary>A background (<see cref="Index"/> 0) or dice set (<see cref="Index"/> 1) and what unlocks it.</summary>
public sealed class Theme : TableBase
{
    public int ID { get; set; }

    /// <summary>The page: 0 backgrounds, 1 dice sets.</summary>
    public int Index { get; set; }

    /// <summary>Price in coins; -1 when the table gives none that reads as a number.</summary>
    public int Coin { get; set; } = -1;

    /// <summary>Above 0: unlocked by a rewarded video; -1 when the table gives none that reads as a number.</summary>
    public int Video { get; set; } = -1;

    /// <summary>Both prices read and none negative: a row that can be offered.</summary>
    public bool _Valid => Coin >= 0 && Video >= 0;

    /// <summary>Free from the start: neither coins nor a video.</summary>
    public bool _Free => Coin == 0 && Video == 0;

    public override int Key() => ID + (Index * 10000);
}
