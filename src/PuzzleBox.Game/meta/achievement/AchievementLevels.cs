namespace PuzzleBox.Game.meta;

/// <summary>
/// How the achievement window reads the task records: one entry per achievement, and for each the level
/// the player is working towards.
/// </summary>
public static class AchievementLevels
{
    /// <summary>
    /// Fills <paramref name="groups"/> with one record per achievement name, in order of first appearance:
    /// its first level, or the highest later level that is achieved (strictly above its target).
    /// </summary>
    public static void Group(IReadOnlyList<TaskData> records, List<TaskData> groups)
    {
        groups.Clear();
        foreach (var record in records)
        {
            var name = record._Data.achievement;
            if (name.Length == 0)
                continue;
            var at = IndexOf(groups, name);
            if (at < 0)
                groups.Add(record);
            else if (record._Data.lv > groups[at]._Data.lv && record.Achieved)
                groups[at] = record;
        }
    }

    /// <summary>
    /// The next level of <paramref name="record"/>: walking the rows from its own id upwards while they exist and
    /// share its task type, the first whose target is above the progress; null when every level is passed.
    /// </summary>
    public static config.Task? NextLevel(TaskData record, Func<int, config.Task?> rowOf)
    {
        for (var id = record._TaskID; rowOf(id) is { } row && row.bType == record.Type; id++)
        {
            if (row.IntParams > record._Progress)
                return row;
        }

        return null;
    }

    private static int IndexOf(List<TaskData> groups, string name)
    {
        for (var i = 0; i < groups.Count; i++)
        {
            if (string.Equals(groups[i]._Data.achievement, name, StringComparison.Ordinal))
                return i;
        }

        return -1;
    }
}
