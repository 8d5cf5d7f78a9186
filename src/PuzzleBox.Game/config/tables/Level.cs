namespace PuzzleBox.Game.config;

/// <summary>One experience level of the dice game: the experience that leaves it and the stars of a star chest at it.</summary>
public sealed class Level : TableBase
{
    public int _ID { get; set; }

    /// <summary>Experience needed to leave the level.</summary>
    public int _Exp { get; set; }

    /// <summary>Stars a star chest needs while this is the current level.</summary>
    public int _Stars { get; set; }

    public override int Key() => _ID;
}
