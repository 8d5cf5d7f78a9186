using System.Globalization;
using System.Text;
using PuzzleBox.Engine;
using PuzzleBox.Engine.Logging;

namespace PuzzleBox.Game.config;

/// <summary>
/// Parses a tab-separated table: line 1 holds captions for people, line 2 the member names of the row
/// type, every further line one row. Cells that do not convert are logged and leave their member at its
/// default; the row stays.
/// </summary>
public static class LoadLocalTable
{
    private const string BadNameError = "表名有问题";
    private const string LineCountError = "表格文件行数错误，【1】属性名称【2】变量名称【3-...】值：";
    private static readonly CompositeFormat CellError = CompositeFormat.Parse("表数据错误: Row={0} Column={1} Name={2} Want={3} Get={4}");

    /// <summary>The rows of <paramref name="tableName"/> as an array of <paramref name="TableStruct"/>, or null when there is no table.</summary>
    public static Array? ProcessTable(Type TableStruct, string tableName)
    {
        if (string.IsNullOrEmpty(tableName))
        {
            Log.Error(BadNameError);
            return null;
        }

        var file = FileOf(tableName);
        var text = LoadTable(tableName);
        if (text is null)
        {
            Log.Error($"{file}: the table is missing; whatever reads it goes without");
            return null;
        }

        var lines = TextLines.NonEmpty(text);
        if (lines.Count <= 2)
        {
            Log.Error($"{file}: {lines.Count} line(s) with text; a table needs captions, member names and rows ({LineCountError}{tableName})");
            return null;
        }

        var columns = MapColumns(TableStruct, lines[1], file);
        var rows = Array.CreateInstance(TableStruct, lines.Count - 2);
        for (var i = 2; i < lines.Count; i++)
            rows.SetValue(ReadRow(TableStruct, columns, lines[i], i, file), i - 2);
        return rows;
    }

    /// <summary>The text resource "cfg/" + <paramref name="tableName"/>, or null when it is missing.</summary>
    public static string? LoadTable(string tableName) => LoadTabelForLocal(tableName);

    public static string? LoadTabelForLocal(string tableName) => Platform.Resources.LoadText("cfg/" + tableName);

    /// <summary>The table's file as messages name it.</summary>
    private static string FileOf(string tableName) => $"cfg/{tableName}.txt";

    /// <summary>
    /// The member for each column of the name line; null for a name the row type does not have. Names
    /// that match nothing, and members no column fills, are logged: both are usually a typing error.
    /// </summary>
    private static TableMember?[] MapColumns(Type rowType, (int Number, string Text) nameLine, string file)
    {
        var names = nameLine.Text.Split('\t', StringSplitOptions.RemoveEmptyEntries);
        var members = new TableMember?[names.Length];
        for (var k = 0; k < names.Length; k++)
        {
            members[k] = TableMember.Find(rowType, names[k]);
            if (members[k] is null)
                Log.Warning($"{file}:{nameLine.Number}: column \"{names[k]}\" names nothing in {rowType.Name}; it is ignored");
        }

        foreach (var member in TableMember.All(rowType))
        {
            if (!Array.Exists(members, m => m?.Name == member))
                Log.Warning($"{file}:{nameLine.Number}: no column for {member}; every row keeps its default");
        }

        return members;
    }

    private static object ReadRow(Type rowType, TableMember?[] columns, (int Number, string Text) line, int position, string file)
    {
        var row = Activator.CreateInstance(rowType)!;
        var cells = line.Text.Split('\t');
        for (var k = 0; k < columns.Length && k < cells.Length; k++)
        {
            var member = columns[k];
            var cell = cells[k];
            if (member is null || cell.Length == 0)
                continue;

            if (TableCell.TryConvert(cell, member.Type, out var value))
            {
                member.Set(row, value);
                continue;
            }

            var record = string.Format(CultureInfo.InvariantCulture, CellError, position + 1, k + 1, member.Name, member.Type.Name, cell);
            Log.Error($"{file}:{line.Number}: column {member.Name} wants {TableCell.Describe(member.Type)}, found \"{cell}\" ({record})");
        }

        return row;
    }
}
