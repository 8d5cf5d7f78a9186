namespace PuzzleBox.Game.config;

/// <summary>The typed face of a table manager: static access to its rows by the row type.</summary>
public abstract class TableManager<TRow, TSelf> : TableBaseManager
    where TRow : TableBase, new()
    where TSelf : TableManager<TRow, TSelf>, new()
{
    public static TSelf instance => Instance<TSelf>();

    public override bool Open => true;

    public override Type[] GetTableType() => [typeof(TRow[]), typeof(TRow)];

    /// <summary>All rows in file order, loading the table on first use; null when the table is missing.</summary>
    public static TRow[]? GetDatas() => (TRow[]?)instance._GetData();

    /// <summary>The row with that key, or null.</summary>
    public static TRow? GetSingleData(int key) => (TRow?)instance._GetSingleData(key);
}
