namespace PuzzleBox.Game.config;

/// <summary>One row of a configuration table. Members are filled by name from the table's second line.</summary>
public abstract class TableBase
{
    /// <summary>The row's key in its manager's look-up map.</summary>
    public virtual int Key() => 0;
}
