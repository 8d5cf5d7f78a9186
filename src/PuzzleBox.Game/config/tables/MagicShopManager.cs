/*
 * Ties MagicShop rows, keyed by ID, to their table's name.
 */
namespace PuzzleBox.Game.config;

/// <summary>The "magic_shop" table.</summary>
public sealed class MagicShopManager : TableManager<MagicShop, MagicShopManager>
{
    public override string GetTableName() => "magic_shop";
}
