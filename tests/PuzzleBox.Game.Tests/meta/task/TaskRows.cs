/*
 * Builds task config rows in code and passes them through the real TaskSave.Load to fill a
 * TaskDataMgr, so tests start from records made the way the game makes them.
 */
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;

namespace PuzzleBox.Game.Tests.meta.task;

/// <summary>Small task tables built in code, and records over them.</summary>
internal static class TaskRows
{
    public static Game.config.Task Row(int id, TaskType type, int target, bool daily = false, string achievement = "", int lv = 0) =>
        new() { ID = id, bType = type, IntParams = target, IsDaily = daily ? 1 : 0, achievement = achievement, lv = lv, Reward = 10 };

    public static TaskDataMgr Records(params Game.config.Task[] rows)
    {
        var mgr = new TaskDataMgr();
        TaskSave.Load(mgr, rows, string.Empty);
        return mgr;
    }

    /// <summary>
    /// Single throws when no record or more than one has the ID.
    /// </summary>
    public static TaskData Record(this TaskDataMgr mgr, int id) => mgr._Data.Single(r => r._TaskID == id);
}
