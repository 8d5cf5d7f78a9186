namespace PuzzleBox.Game.config;

/// <summary>A background (<see cref="Index"/> 0) or dice set (<see cref="Index"/> 1) and what unlocks it.</summary>
public sealed class Theme : TableBase
{
    public int ID { get; set; }

    /// <summary>The page: 0 backgrounds, 1 dice sets.</summary>
    public int Index { get; set; }

    /// <summary>Price in coins.</summary>
    public int Coin { get; set; }

    /// <summary>Above 0: unlocked by a rewarded video.</summary>
    public int Video { get; set; }

    /// <summary>Free from the start: neither coins nor a video.</summary>
    public bool _Free => Coin == 0 && Video == 0;

    public override int Key() => ID + (Index * 10000);
}
