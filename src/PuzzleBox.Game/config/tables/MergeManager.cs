namespace PuzzleBox.Game.config;

/// <summary>The "merge" table of offer weights.</summary>
public sealed class MergeManager : TableManager<Merge, MergeManager>
{
    public override string GetTableName() => "merge";
}
