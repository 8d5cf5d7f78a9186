namespace PuzzleBox.Game.config;

/// <summary>
/// Holds one table's rows, loaded on first use and kept for the run, and finds a row by its key.
/// A table that failed to load yields nothing on every later call; it is not retried.
/// </summary>
public abstract class TableBaseManager
{
    private static readonly Dictionary<Type, TableBaseManager> Instances = [];

    private bool _loadTried;

    /// <summary>The rows in file order; empty until loaded.</summary>
    public TableBase[] array = [];

    /// <summary>Key of each row to its position in <see cref="array"/>; a later duplicate replaces an earlier one.</summary>
    public readonly Dictionary<int, int> mKeyItemMap = [];

    /// <summary>Whether the table is in use at all.</summary>
    public virtual bool Open => false;

    /// <summary>The resource name under "cfg/".</summary>
    public virtual string GetTableName() => string.Empty;

    /// <summary>The row array type and the row type.</summary>
    public virtual Type[] GetTableType() => [typeof(TableBase[]), typeof(TableBase)];

    /// <summary>The rows, loading the table on the first call; null when there is no table.</summary>
    public virtual TableBase[]? _GetData()
    {
        if (!Open)
            return null;
        if (array.Length > 0)
            return array;
        if (_loadTried)
            return null;

        _loadTried = true;
        if (TabelLoadData.ProcessTable(GetTableType(), GetTableName()) is not TableBase[] rows)
            return null;

        array = rows;
        SetDataMap();
        return array;
    }

    public virtual void SetDataMap()
    {
        mKeyItemMap.Clear();
        for (var i = 0; i < array.Length; i++)
            mKeyItemMap[array[i].Key()] = i;
    }

    /// <summary>The row with that key, or null.</summary>
    public virtual TableBase? _GetSingleData(int key)
    {
        if (_GetData() is null)
            return null;
        return mKeyItemMap.TryGetValue(key, out var index) ? array[index] : null;
    }

    /// <summary>True while no rows are loaded.</summary>
    public bool IsFilter() => array.Length == 0;

    /// <summary>The one manager of type <typeparamref name="T"/>, created on first use.</summary>
    protected static T Instance<T>() where T : TableBaseManager, new()
    {
        if (Instances.TryGetValue(typeof(T), out var existing))
            return (T)existing;

        var created = new T();
        Instances[typeof(T)] = created;
        return created;
    }

    /// <summary>Forgets every manager and its rows, so the next access loads afresh; part of the reset at boot.</summary>
    public static void ResetStatic() => Instances.Clear();
}
