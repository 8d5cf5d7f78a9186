/*
 * Tests the progress rules on small hand-made tables, without booting a game. Records builds a
 * manager from rows of id, type and target, and days are plain numbers passed in by the test.
 * Update changes the records, Refresh brings them to a day, and BuildShowList fills the list that
 * is shown. That list has to be built again after a change before it is read.
 */
using PuzzleBox.Game.core;
using Xunit;
using static PuzzleBox.Game.Tests.meta.task.TaskRows;

namespace PuzzleBox.Game.Tests.meta.task;

public sealed class TaskProgressTests
{
    /// <summary>
    /// Has to differ from 0, because a record's _Time of 0 means that its target has not been
    /// reached.
    /// </summary>
    private const int Day = 120;

    [Fact]
    public void A_daily_record_stops_at_its_target_for_the_day_and_grows_again_the_next_day()
    {
        var mgr = Records(Row(1, TaskType.Daily_PlayGame, 3, daily: true));
        var reached = 0;
        mgr.DailyReached = _ => reached++;

        // Five updates meet a target of 3: the third reaches it, stamps the day and fires the
        // callback, and the last two change nothing.
        for (var i = 0; i < 5; i++)
        {
            mgr.Update(TaskType.Daily_PlayGame, 1, true, Day);
            mgr.Refresh(Day);
        }

        Assert.Equal((3, Day, 1, 1), (mgr.Record(1)._Progress, mgr.Record(1)._Time, reached, mgr._RedNum));

        // A new day clears the stamp but keeps the progress, so one more update gives 4, stamps
        // the new day and fires the callback a second time.
        mgr.Refresh(Day + 1);
        Assert.Equal(0, mgr.Record(1)._Time);
        mgr.Update(TaskType.Daily_PlayGame, 1, true, Day + 1);
        Assert.Equal((4, Day + 1, 2), (mgr.Record(1)._Progress, mgr.Record(1)._Time, reached));
    }

    [Fact]
    public void Lifetime_levels_all_count_but_show_one_at_a_time_and_the_current_target_follows_the_claim()
    {
        var mgr = Records(Row(1, TaskType.Bom_Block, 5), Row(2, TaskType.Bom_Block, 20), Row(3, TaskType.UnLock, 3));

        mgr.Update(TaskType.Bom_Block, 7, true, Day);
        mgr.Refresh(Day);
        mgr.BuildShowList(-1, false);

        // Both levels of the type receive the full 7; the amount is not used up by the first.
        Assert.Equal([7, 7, 0], mgr._Data.Select(r => r._Progress));
        // Of the two levels of one type, the list shows the lowest that is still unclaimed.
        Assert.Equal([1, 3], mgr._ShowData.Select(r => r._TaskID));
        Assert.Equal(5, mgr.CurrentTarget(TaskType.Bom_Block));
        // 7 covers the target of 5 but not that of 20, so one reward is waiting.
        Assert.Equal(1, mgr._RedNum);

        // Claiming level 1 brings up level 2 once the list is rebuilt, and the current target
        // moves from 5 to 20.
        mgr.Record(1)._Claimed = true;
        mgr.BuildShowList(-1, false);

        Assert.Equal([2, 3], mgr._ShowData.Select(r => r._TaskID));
        Assert.Equal(20, mgr.CurrentTarget(TaskType.Bom_Block));
        // A type without a row in the table answers 0.
        Assert.Equal(0, mgr.CurrentTarget(TaskType.LJ_Time));
    }

    /// <summary>
    /// With a target of 5, the reward can be claimed from 5 on, while the level counts as achieved
    /// from 6 on.
    /// </summary>
    [Theory]
    [InlineData(4, false, false)]
    [InlineData(5, true, false)]
    [InlineData(6, true, true)]
    public void Reaching_the_target_makes_the_reward_claimable_and_only_passing_it_achieves_the_level(int progress, bool claimable, bool achieved)
    {
        var mgr = Records(Row(1, TaskType.UpLevel, 5, achievement: "步步高升"));

        mgr.Update(TaskType.UpLevel, progress, false, Day);

        var record = mgr.Record(1);
        Assert.Equal((claimable, achieved), (record.CanClaim, record.Achieved));
        Assert.Equal(claimable ? Day : 0, record._Time);
    }

    [Fact]
    public void Set_replaces_the_progress_and_add_adds_to_it()
    {
        var mgr = Records(Row(1, TaskType.Els1010Score, 1000));

        // The third argument chooses the mode: false replaces the progress, true adds to it. That
        // gives 300, then 350, then 120, so replacing may also lower it.
        mgr.Update(TaskType.Els1010Score, 300, false, Day);
        mgr.Update(TaskType.Els1010Score, 50, true, Day);
        Assert.Equal(350, mgr.Record(1)._Progress);
        mgr.Update(TaskType.Els1010Score, 120, false, Day);
        Assert.Equal(120, mgr.Record(1)._Progress);
    }

    [Fact]
    public void The_shown_list_puts_the_most_advanced_first_and_untouched_zero_targets_last()
    {
        var mgr = Records(
            Row(1, TaskType.UseTips, 0),
            Row(2, TaskType.Bom_Block, 10),
            Row(3, TaskType.UnLock, 4),
            Row(4, TaskType.LJ_Continue, 0),
            Row(5, TaskType.Daily_Ads, 2, daily: true));
        mgr.Update(TaskType.Bom_Block, 5, true, Day);
        mgr.Update(TaskType.UnLock, 3, true, Day);
        mgr.Update(TaskType.LJ_Continue, 1, true, Day);
        mgr.Refresh(Day);

        mgr.BuildShowList(-1, false);
        // Task 4 has passed its target of 0 and comes first. Then follow 3/4, 5/10 and 0/2 in
        // falling order, and task 1, untouched with a target of 0, goes last.
        Assert.Equal([4, 3, 2, 5, 1], mgr._ShowData.Select(r => r._TaskID));
        // Task 4 is the one counted; task 1 has a target of 0 as well but no progress, and is left
        // out.
        Assert.Equal(1, mgr._RedNum);

        // A first argument of 1 keeps just the daily row, whereas -1 above lets both kinds
        // through.
        mgr.BuildShowList(1, false);
        Assert.Equal([5], mgr._ShowData.Select(r => r._TaskID));
    }

    [Fact]
    public void A_login_day_counts_once_per_day()
    {
        var mgr = Records(Row(1, TaskType.LJ_Login, 3), Row(2, TaskType.LJ_Login, 7));

        mgr.CountLoginDay(Day);
        mgr.Refresh(Day);
        // A second count on the same day changes nothing, even after a refresh; the count for Day
        // + 1 then raises both levels to 2.
        mgr.CountLoginDay(Day);
        Assert.Equal([1, 1], mgr._Data.Select(r => r._Progress));

        mgr.Refresh(Day + 1);
        mgr.CountLoginDay(Day + 1);
        Assert.Equal([2, 2], mgr._Data.Select(r => r._Progress));
    }
}
