/*
 * Turns the task records into JSON text and back. Loading starts from the table rows, not from the
 * text: the text is first parsed into a dictionary by task id, and each row then takes its saved
 * record or a new one. Saving walks the manager's records in their list order. The member names
 * written by ToJson must match those ReadRecord asks for, or progress resets on the next load.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using PuzzleBox.Engine.Logging;

namespace PuzzleBox.Game.meta;

/// <summary>
/// The saved form of the task records: an object whose member "target" is the array of records. Reading
/// is forgiving: one unreadable record starts again at zero and the others are kept.
/// </summary>
public static class TaskSave
{
    public const string Key = "TaskDataMgr";

    /// <summary>
    /// One record per row of the table, in table order, with the saved progress where there is one. Rows
    /// of no known task type are skipped; saved records of rows that no longer exist are dropped.
    /// </summary>
    public static void Load(TaskDataMgr mgr, IReadOnlyList<config.Task> rows, string saved)
    {
        // A lookup by id lets the table be reordered or extended without moving progress to
        // another task. Saved ids without a row are never looked up, and since ToJson writes just
        // the loaded records, they vanish at the next save.
        var savedById = Read(saved);
        mgr._Data.Clear();
        foreach (var row in rows)
        {
            if (!Enum.IsDefined(row.bType))
            {
                Log.Error($"TaskMgr: task row {Id(row.ID)} has no known task type ({Id((int)row.bType)}); it is skipped.");
                continue;
            }

            var record = savedById.TryGetValue(row.ID, out var found) ? found : new TaskData { _TaskID = row.ID };
            // The row is attached on each load because ToJson writes only id, progress, claimed
            // mark and time.
            record._Data = row;
            mgr._Data.Add(record);
        }
    }

    public static string ToJson(TaskDataMgr mgr)
    {
        var text = new StringBuilder("{\"target\":[");
        for (var i = 0; i < mgr._Data.Count; i++)
        {
            var r = mgr._Data[i];
            if (i > 0)
                text.Append(',');
            // All values are numbers or booleans, so no escaping is needed. A record 7 with
            // progress 3 gives {"_TaskID":7,"_Progress":3,"_Claimed":false,"_Time":0}. Booleans
            // are spelled out because C# would print "False", which is not JSON.
            text.Append(CultureInfo.InvariantCulture, $"{{\"_TaskID\":{r._TaskID},\"_Progress\":{r._Progress},\"_Claimed\":{(r._Claimed ? "true" : "false")},\"_Time\":{r._Time}}}");
        }

        return text.Append("]}").ToString();
    }

    private static Dictionary<int, TaskData> Read(string saved)
    {
        var records = new Dictionary<int, TaskData>();
        // Empty text counts as nothing saved yet, so it logs no error.
        if (saved.Length == 0)
            return records;

        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(saved);
        }
        catch (JsonException e)
        {
            Log.Error($"TaskMgr: the saved tasks \"{Key}\" do not read ({e.Message}); every task starts again at zero.");
            return records;
        }

        using (doc)
        {
            // The kind is tested first because TryGetProperty throws on an element that is not an
            // object.
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("target", out var list)
                || list.ValueKind != JsonValueKind.Array)
            {
                Log.Error($"TaskMgr: the saved tasks \"{Key}\" hold no list of records; every task starts again at zero.");
                return records;
            }

            var index = 0;
            foreach (var item in list.EnumerateArray())
            {
                ReadRecord(item, index++, records);
            }
        }

        return records;
    }

    private static void ReadRecord(JsonElement item, int index, Dictionary<int, TaskData> records)
    {
        // Without an id there is no key to store a record under, so nothing is added.
        if (item.ValueKind != JsonValueKind.Object || !TryInt(item, "_TaskID", out var id))
        {
            Log.Error($"TaskMgr: saved task record {Id(index)} has no task id ({item.GetRawText()}); it is dropped and its task starts again at zero.");
            return;
        }

        // One bad field resets the whole record: a _Time of 367 also loses its progress and
        // claimed mark. When an id occurs twice, the later record replaces the earlier.
        if (TryInt(item, "_Progress", out var progress) && progress >= 0
            && TryBool(item, "_Claimed", out var claimed)
            && TryInt(item, "_Time", out var time) && time is >= 0 and <= 366)
        {
            records[id] = new TaskData { _TaskID = id, _Progress = progress, _Claimed = claimed, _Time = time };
            return;
        }

        Log.Error($"TaskMgr: saved record of task {Id(id)} does not read ({item.GetRawText()}); it starts again at zero.");
        records[id] = new TaskData { _TaskID = id };
    }

    private static bool TryInt(JsonElement item, string name, out int value)
    {
        value = 0;
        // TryGetInt32 throws on anything but a number, hence the kind test. A fraction such as 3.5
        // or a value beyond int gives false.
        return item.TryGetProperty(name, out var member) && member.ValueKind == JsonValueKind.Number && member.TryGetInt32(out value);
    }

    private static bool TryBool(JsonElement item, string name, out bool value)
    {
        value = false;
        if (!item.TryGetProperty(name, out var member) || member.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            return false;
        value = member.GetBoolean();
        return true;
    }

    private static string Id(int value) => value.ToString(CultureInfo.InvariantCulture);
}
