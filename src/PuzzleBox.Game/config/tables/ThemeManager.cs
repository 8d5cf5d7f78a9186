namespace PuzzleBox.Game.config;

/// <summary>The "theme" table, keyed by page x 10000 + id.</summary>
public sealed class ThemeManager : TableManager<Theme, ThemeManager>
{
    public override string GetTableName() => "theme";
}
