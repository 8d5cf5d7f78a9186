/*
 * Checks the rows that TaskManager.GetDatas returns: which activities have tasks, which rows are
 * daily, whether the texts can be formatted and translated, and how the levels of an activity
 * climb. Each test boots its own ConfigHost before it reads the rows and disposes it at the end.
 */
using System.Globalization;
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;
using Xunit;

namespace PuzzleBox.Game.Tests.config;

public sealed class TaskTableTests
{
    // Every activity some part of the game reports with CompleteTask.
    private static readonly TaskType[] Reported =
    [
        TaskType.Daily_Login, TaskType.Daily_Ads, TaskType.Daily_Share, TaskType.Daily_PlayGame, TaskType.Daily_Tools,
        TaskType.Daily_GetCoin, TaskType.LJ_Login, TaskType.LJ_Time, TaskType.LJ_UseCoin, TaskType.LJ_LookAds,
        TaskType.LJ_Continue, TaskType.LJ_CompleteDaily, TaskType.UpLevel, TaskType.Max_MixScore, TaskType.Bom_Block,
        TaskType.UnLock, TaskType.UseTips, TaskType.UseRefash, TaskType.PINCH_BUBBLES, TaskType.SWITCH_BULB,
        TaskType.Els1010Score,
    ];

    [Fact]
    public void Every_reported_activity_has_tasks_and_only_those_do()
    {
        using var host = ConfigHost.Boot();
        var rows = TaskManager.GetDatas()!;

        // Both sides are sorted, so only membership counts: a reported activity without rows
        // fails, and so does a row for an activity not in Reported. Distinct is applied to the
        // rows alone, so a type listed twice in Reported fails too.
        Assert.Equal(Reported.Order(), rows.Select(r => r.bType).Distinct().Order());
        Assert.Equal(rows.Length, rows.Select(r => r.ID).Distinct().Count());
        Assert.All(rows, r => Assert.True(Enum.IsDefined(r.bType), $"task {r.ID}"));
        host.AssertNoProblems();
    }

    [Fact]
    public void Daily_tasks_are_the_daily_activities_and_carry_no_achievement()
    {
        using var host = ConfigHost.Boot();

        foreach (var row in TaskManager.GetDatas()!)
        {
            // The enum name decides what is expected: Daily_Login needs IsDaily 1, LJ_Login needs
            // 0. Renaming a TaskType member can therefore break this test.
            var dailyType = row.bType.ToString().StartsWith("Daily_", StringComparison.Ordinal);
            Assert.True(row.IsDaily == (dailyType ? 1 : 0), $"task {row.ID}: IsDaily {row.IsDaily} for {row.bType}");
            if (row.IsDaily == 1)
                Assert.Empty(row.achievement);
        }
    }

    [Fact]
    public void Texts_are_formats_of_the_target_that_a_translation_file_can_hold()
    {
        using var host = ConfigHost.Boot();

        foreach (var row in TaskManager.GetDatas()!)
        {
            Assert.True(row.Reward > 0, $"task {row.ID} pays nothing");
            Assert.True(row.IntParams > 0 || row.StrParams.Length > 0, $"task {row.ID} has neither a target nor a text for it");
            Assert.Contains("{0}", row.Desc, StringComparison.Ordinal);
            // With a target of 50, "Collect {0} coins" becomes "Collect 50 coins", which contains
            // "50". A text that also used {1} would throw here, as only one argument is passed.
            Assert.Contains(row.IntParams.ToString(CultureInfo.InvariantCulture), string.Format(CultureInfo.InvariantCulture, row.Desc, row.IntParams), StringComparison.Ordinal);
            Assert.NotEmpty(row.Name);
            foreach (var key in new[] { row.Name, row.Desc, row.achievement })
                Assert.False(key.Contains('=', StringComparison.Ordinal) || key != key.Trim(), $"task {row.ID}: \"{key}\" cannot be a translation key");
        }
    }

    [Fact]
    public void Achievement_levels_are_consecutive_rows_with_rising_targets()
    {
        using var host = ConfigHost.Boot();
        var rows = TaskManager.GetDatas()!;

        foreach (var group in rows.GroupBy(r => r.bType))
        {
            // GroupBy keeps table order and nothing is sorted here, so rows of one activity that
            // stand out of order fail the checks below.
            var levels = group.ToArray();
            Assert.Single(levels.Select(r => r.achievement).Distinct());
            for (var i = 0; i < levels.Length; i++)
            {
                // If the first level has ID 30, the third must have ID 32 and lv 2. Targets must
                // rise strictly, while rewards may stay equal.
                Assert.Equal(levels[0].ID + i, levels[i].ID);
                Assert.Equal(i, levels[i].lv);
                if (i > 0)
                {
                    Assert.True(levels[i].IntParams > levels[i - 1].IntParams, $"task {levels[i].ID}: target does not rise");
                    Assert.True(levels[i].Reward >= levels[i - 1].Reward, $"task {levels[i].ID}: reward falls");
                }
            }
        }

        var achievements = rows.Where(r => r.achievement.Length > 0).Select(r => r.achievement).Distinct().ToArray();
        // The achievement window has twelve places.
        Assert.InRange(achievements.Length, 1, 12);
    }
}
