namespace PuzzleBox.Game.Config;

/// <summary>The "Exp" table.</summary>
public sealed class LevelManager : TableManager<Level, LevelManager>
{
    public override string GetTableName() => "Exp";
}
