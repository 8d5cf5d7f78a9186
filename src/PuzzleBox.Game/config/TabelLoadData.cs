namespace PuzzleBox.Game.config;

/// <summary>Loads a table for a manager from its pair of types.</summary>
public static class TabelLoadData
{
    /// <summary>Loads <paramref name="tableName"/> with the row type <c>types[1]</c> (<c>types[0]</c> is the array type).</summary>
    public static Array? ProcessTable(Type[] types, string tableName) => LoadLocalTable.ProcessTable(types[1], tableName);
}
