/*
 * Checks two different rules for achievement levels on a small set of task rows. Update reports a
 * level through LevelReached as soon as progress is at the target, while AchievementLevels.Group
 * counts a level as achieved once progress is above it. Each test builds fresh records with
 * Levels, so progress does not carry over between cases.
 */
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using Xunit;
using static PuzzleBox.Game.Tests.meta.task.TaskRows;

namespace PuzzleBox.Game.Tests.meta.achievement;

/// <summary>When a level counts as reached for its toast, and which level the achievement window shows.</summary>
public sealed class AchievementLevelsTests
{
    private const int Today = 120;

    /// <summary>
    /// Rows 1 to 3 are the levels of achievement A with targets 5, 20 and 50. Row 4 has no
    /// achievement name, and row 5 is a daily row with one.
    /// </summary>
    private static TaskDataMgr Levels() => Records(
        Row(1, TaskType.Bom_Block, 5, achievement: "A", lv: 0),
        Row(2, TaskType.Bom_Block, 20, achievement: "A", lv: 1),
        Row(3, TaskType.Bom_Block, 50, achievement: "A", lv: 2),
        Row(4, TaskType.UseTips, 5),
        Row(5, TaskType.Daily_GetCoin, 5, daily: true, achievement: "B"));

    [Theory]
    [InlineData(4, true, new int[0])]
    [InlineData(5, true, new[] { 1 })] // exactly the target
    [InlineData(20, true, new[] { 1, 2 })] // two levels in one report, each once
    [InlineData(60, false, new[] { 1, 2, 3 })]
    public void A_level_is_reached_once_in_the_report_that_gets_it_there(int value, bool add, int[] reached)
    {
        // LevelReached is attached before the first report, and collects the row IDs in the order
        // they are reached.
        var mgr = Levels();
        var seen = new List<int>();
        mgr.LevelReached = r => seen.Add(r._TaskID);

        mgr.Update(TaskType.Bom_Block, value, add, Today);
        Assert.Equal(reached, seen);

        // Later reports keep the progress at or above the targets: nothing is reached again.
        seen.Clear();
        mgr.Update(TaskType.Bom_Block, 1, true, Today);
        mgr.Update(TaskType.Bom_Block, value + 1, false, Today + 1);
        // Just the case of 4 still has a level to reach: the added 1 brings it to 5, the first
        // target. The case of 20 goes to 21, still below 50.
        int[] reachedLater = value < 5 ? [1] : [];
        Assert.Equal(reachedLater, seen);
    }

    [Fact]
    public void Rows_without_an_achievement_name_reach_no_level_and_daily_rows_with_one_do_once_a_day()
    {
        var mgr = Levels();
        var seen = new List<int>();
        mgr.LevelReached = r => seen.Add(r._TaskID);

        mgr.Update(TaskType.UseTips, 9, true, Today);
        mgr.Update(TaskType.Daily_GetCoin, 9, true, Today);
        mgr.Update(TaskType.Daily_GetCoin, 9, true, Today + 1);

        // Row 4 passes its target of 5 but has no achievement name, so it is absent. Row 5 gets 9
        // on two successive days and is expected in the list once.
        Assert.Equal([5], seen);
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(5, 1, 2)] // the first target reached exactly: not yet achieved, but the next level is 20
    [InlineData(20, 1, 3)]
    [InlineData(21, 2, 3)]
    [InlineData(50, 2, null)]
    [InlineData(51, 3, null)]
    public void The_window_shows_the_highest_achieved_level_and_the_next_one_above_the_progress(int progress, int shown, int? next)
    {
        var mgr = Levels();
        foreach (var r in mgr._Data)
            r._Progress = progress;
        var groups = new List<TaskData>();

        AchievementLevels.Group(mgr._Data, groups);

        // Row 4 forms no group because it has no achievement name; A comes first, so groups[0]
        // below is A.
        Assert.Equal(["A", "B"], groups.Select(g => g._Data.achievement));
        Assert.Equal(shown, groups[0]._TaskID);
        var rows = mgr._Data.ToDictionary(r => r._TaskID, r => r._Data);
        Assert.Equal(next, AchievementLevels.NextLevel(groups[0], id => rows.GetValueOrDefault(id))?.ID);
    }
}
