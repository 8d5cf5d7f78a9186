/*
 * Opens the value reward's window by message for 8 and then for 7, and reads the stored task
 * progress after each. The task on offer asks for 7, so only the second message may move it, which
 * shows that the number has to match and not merely be high enough.
 */
using Dice;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.games.dice.progress;

/// <summary>The "merge up to the number N" tasks, reached through the value reward's window.</summary>
public sealed class ValueRewardTaskTests : IDisposable
{
    private readonly GameHost _host = UiHost.BootPastSplash();

    public void Dispose() => _host.Dispose();

    private static TaskMgr Tasks => MainScript.iinst!._Root._MgrCtrl!._Data.OfType<TaskMgr>().Single();

    /// <summary>
    /// Single makes the test fail if the id is missing or listed twice.
    /// </summary>
    private static int Progress(int id) => Tasks._TaskData._Data.Single(r => r._TaskID == id)._Progress;

    [Fact]
    public void Merging_up_to_the_tasks_number_reaches_its_target_at_once_and_no_other_task_of_the_kind()
    {
        GlobalData.SetTargetsDone();
        Msg.Send(MsgID.OpenDiceWnd);
        _host.RunFor(2);
        Assert.Equal(7, Msg.Send(MsgID.GetCurTask, (int)TaskType.Max_MixScore)?._I);

        PlayerPrefsMgr.SetInt("_SnapTarget_8", 0);
        Msg.Send(MsgID.OpenMergeWnd, 8, 0, null);
        _host.RunFor(1);
        Assert.Equal(0, Progress(10101));

        PlayerPrefsMgr.SetInt("_SnapTarget_7", 0);
        Msg.Send(MsgID.OpenMergeWnd, 7, 0, null);
        _host.RunFor(1);
        // Progress goes from 0 to the full 7 in one message, because it records the number reached
        // and not a count of merges.
        Assert.Equal(7, Progress(10101));
        Assert.True(Progress(10102) < 8, "merging a 7 must not reach the task for 8");
    }
}
