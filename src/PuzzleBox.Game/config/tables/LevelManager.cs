/*
 * Ties Level rows, keyed by _ID, to their table's name.
 */
namespace PuzzleBox.Game.config;

/// <summary>The "Exp" table.</summary>
public sealed class LevelManager : TableManager<Level, LevelManager>
{
    public override string GetTableName() => "Exp";
}
