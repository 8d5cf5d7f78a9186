/*
 * Checks how TaskSave writes task records to JSON and reads them back against a task table. The
 * tests hand saved text to TaskSave.Load and compare the records in the manager's _Data, which
 * come out in table order. Where the input is bad, a GameHost is booted first so that the logged
 * problems can be counted and checked for the row they name.
 */
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Testing;
using Xunit;
using static PuzzleBox.Game.Tests.meta.task.TaskRows;

namespace PuzzleBox.Game.Tests.meta.task;

public sealed class TaskSaveTests
{
    private static readonly Game.config.Task[] Table =
        [Row(1, TaskType.Bom_Block, 5), Row(2, TaskType.UnLock, 3), Row(3, TaskType.LJ_Time, 30)];

    [Fact]
    public void Saved_records_come_back_as_they_were()
    {
        var mgr = Records(Table);
        // Progress 9 goes past the target of 5 and is stored uncapped; the last argument comes
        // back as _Time 7.
        mgr.Update(TaskType.Bom_Block, 9, true, 7);
        mgr.Record(1)._Claimed = true;
        mgr.Update(TaskType.UnLock, 2, true, 7);

        var again = new TaskDataMgr();
        TaskSave.Load(again, Table, TaskSave.ToJson(mgr));

        Assert.Equal(
            mgr._Data.Select(r => (r._TaskID, r._Progress, r._Claimed, r._Time)),
            again._Data.Select(r => (r._TaskID, r._Progress, r._Claimed, r._Time)));
        Assert.StartsWith("{\"target\":[{\"_TaskID\":1,\"_Progress\":9,\"_Claimed\":true,\"_Time\":7},", TaskSave.ToJson(mgr), StringComparison.Ordinal);
    }

    /// <summary>
    /// The first three cases break one field each: text for a number, a negative progress, a number
    /// for a boolean. The fourth has the right types but a _Time of 999.
    /// </summary>
    [Theory]
    [InlineData("{\"_TaskID\":2,\"_Progress\":\"lots\",\"_Claimed\":false,\"_Time\":0}")]
    [InlineData("{\"_TaskID\":2,\"_Progress\":-4,\"_Claimed\":false,\"_Time\":0}")]
    [InlineData("{\"_TaskID\":2,\"_Progress\":1,\"_Claimed\":1,\"_Time\":0}")]
    [InlineData("{\"_TaskID\":2,\"_Progress\":1,\"_Claimed\":true,\"_Time\":999}")]
    public void A_record_that_does_not_read_starts_again_at_zero_and_the_others_are_kept(string bad)
    {
        using var host = GameHost.Boot();
        var saved = "{\"target\":[{\"_TaskID\":1,\"_Progress\":4,\"_Claimed\":false,\"_Time\":0}," + bad
            + ",{\"_TaskID\":3,\"_Progress\":12,\"_Claimed\":true,\"_Time\":0}]}";

        var mgr = new TaskDataMgr();
        TaskSave.Load(mgr, Table, saved);

        // Task 3 is claimed at 12 of 30 and is still kept, so a claim below the target does not by
        // itself reject a record.
        Assert.Equal([(1, 4, false), (2, 0, false), (3, 12, true)], mgr._Data.Select(r => (r._TaskID, r._Progress, r._Claimed)));
        var problem = Assert.Single(host.Problems);
        Assert.Contains("task 2", problem.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1,2]")]
    public void Saved_text_that_does_not_read_at_all_starts_every_task_at_zero(string saved)
    {
        using var host = GameHost.Boot();

        var mgr = new TaskDataMgr();
        TaskSave.Load(mgr, Table, saved);

        Assert.Equal([0, 0, 0], mgr._Data.Select(r => r._Progress));
        // One problem is logged for the whole text, not one for each task.
        Assert.Single(host.Problems);
    }

    [Fact]
    public void New_rows_get_a_record_and_rows_gone_from_the_table_lose_theirs()
    {
        // Task 9 is not in the table, and task 2 is saved after it, yet the result follows the
        // table's order.
        var saved = "{\"target\":[{\"_TaskID\":9,\"_Progress\":4,\"_Claimed\":false,\"_Time\":0},{\"_TaskID\":2,\"_Progress\":2,\"_Claimed\":false,\"_Time\":0}]}";

        var mgr = new TaskDataMgr();
        TaskSave.Load(mgr, Table, saved);

        Assert.Equal([(1, 0), (2, 2), (3, 0)], mgr._Data.Select(r => (r._TaskID, r._Progress)));
    }

    [Fact]
    public void A_row_of_an_unknown_task_type_is_skipped_with_a_log_line_naming_it()
    {
        using var host = GameHost.Boot();

        // The unknown row stands in the middle, so task 2 also proves that loading goes on after
        // the skip.
        var mgr = Records(Row(1, TaskType.Bom_Block, 5), Row(77, (TaskType)999, 5), Row(2, TaskType.UnLock, 3));

        Assert.Equal([1, 2], mgr._Data.Select(r => r._TaskID));
        var problem = Assert.Single(host.Problems);
        Assert.Contains("task row 77", problem.Message, StringComparison.Ordinal);
    }
}
