using PuzzleBox.Game.core;

namespace PuzzleBox.Game.meta;

/// <summary>
/// Every task record and the rules that move them: daily records stop for the day once their target is
/// reached, lifetime records always count, and the list shown to the player holds the first open level of
/// each task type.
/// </summary>
public sealed class TaskDataMgr
{
    public List<TaskData> _Data { get; } = [];

    public List<TaskData> _ShowData { get; } = [];

    public bool _IsNeedSave { get; set; }

    /// <summary>Records whose reward can be claimed now, over all records.</summary>
    public int _RedNum { get; private set; }

    /// <summary>Runs when a daily record is at or above its target after an update.</summary>
    public Action<TaskData>? DailyReached { get; set; }

    /// <summary>Runs when a level of an achievement gets to its target: once, in the update that gets it there.</summary>
    public Action<TaskData>? LevelReached { get; set; }

    /// <summary>Applies an activity to every record of that type; <paramref name="today"/> is the day of the year.</summary>
    public void Update(TaskType type, int value, bool add, int today)
    {
        foreach (var record in _Data)
        {
            if (record.Type != type || (record.IsDaily && record._Time == today))
                continue;
            SetProgress(record, value + (add ? record._Progress : 0), today);
        }

        _IsNeedSave = true;
    }

    /// <summary>Counts one login day on every login record not yet counted today.</summary>
    public void CountLoginDay(int today)
    {
        foreach (var record in _Data)
        {
            if (record.Type != TaskType.LJ_Login || record._Time == today)
                continue;
            SetProgress(record, record._Progress + 1, today);
            record._Time = today;
        }

        _IsNeedSave = true;
    }

    /// <summary>Forgets the day marks of other days and recounts the claimable records.</summary>
    public void Refresh(int today)
    {
        var red = 0;
        foreach (var record in _Data)
        {
            if (record._Time != today)
                record._Time = 0;
            if (record.CanClaim)
                red++;
        }

        _RedNum = red;
    }

    /// <summary>
    /// Rebuilds <see cref="_ShowData"/>: records of the page (1 daily, 0 lifetime, -1 both), unclaimed unless
    /// <paramref name="showAll"/>, the first of each type only, the most advanced first.
    /// </summary>
    public void BuildShowList(int page, bool showAll)
    {
        _ShowData.Clear();
        foreach (var record in _Data)
        {
            if ((page != -1 && record._Data.IsDaily != page) || (record._Claimed && !showAll) || HasShownType(record.Type))
                continue;
            _ShowData.Add(record);
        }

        // Insertion sort: stable, so records of equal progress keep the table's order.
        for (var i = 1; i < _ShowData.Count; i++)
        {
            var item = _ShowData[i];
            var key = SortKey(item);
            var j = i - 1;
            while (j >= 0 && SortKey(_ShowData[j]) < key)
            {
                _ShowData[j + 1] = _ShowData[j];
                j--;
            }

            _ShowData[j + 1] = item;
        }
    }

    /// <summary>The target of the first shown record of that type; 0 when none is shown.</summary>
    public int CurrentTarget(TaskType type)
    {
        foreach (var record in _ShowData)
        {
            if (record.Type == type)
                return record.Target;
        }

        return 0;
    }

    private void SetProgress(TaskData record, int progress, int today)
    {
        var wasReached = Reached(record, record._Progress);
        record._Progress = progress;
        if (progress < record.Target)
            return;

        record._Time = today;
        if (record.IsDaily)
            DailyReached?.Invoke(record);
        // Only the update that gets there: a level reached long ago is not announced again.
        if (!wasReached && Reached(record, progress) && record._Data.achievement.Length > 0)
            LevelReached?.Invoke(record);
    }

    private static bool Reached(TaskData record, int progress) => record.Target > 0 ? progress >= record.Target : progress > 0;

    private bool HasShownType(TaskType type)
    {
        foreach (var shown in _ShowData)
        {
            if (shown.Type == type)
                return true;
        }

        return false;
    }

    // A record with nothing done on a target of 0 goes last.
    private static float SortKey(TaskData record) => record.Target == 0 && record._Progress == 0 ? -1f : record.Ratio;
}
