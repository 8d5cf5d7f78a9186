namespace PuzzleBox.Game.config;

/// <summary>A magic-shop offer: a number of items for a price in coins.</summary>
public sealed class MagicShop : TableBase
{
    public int ID { get; set; }

    public int Count { get; set; }

    public int Coin { get; set; }

    public override int Key() => ID;
}
