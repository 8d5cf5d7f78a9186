/*
 * Drives the task window in a booted game: tests open it by message, tap its buttons and read
 * coins, messages and saved preferences. Simulated time moves only when the host runs, so each
 * test must run enough of it for windows and payouts to finish before it asserts.
 */
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Testing;
using PuzzleBox.Toolkit.Display;
using Xunit;

namespace PuzzleBox.Game.Tests.meta.task;

public sealed class TaskWndTests : IDisposable
{
    private readonly GameHost _host = UiHost.BootPastSplash();

    public void Dispose() => _host.Dispose();

    private static TaskMgr Mgr => MainScript.iinst!._Root._MgrCtrl!._Data.OfType<TaskMgr>().Single();

    /// <summary>
    /// Null sends the message with no argument at all, which is a separate case from sending 0.
    /// </summary>
    private TaskWnd Open(int? notContinue = null)
    {
        if (notContinue is { } flag)
            Msg.Send(MsgID.OpenTaskWnd, flag);
        else
            Msg.Send(MsgID.OpenTaskWnd);
        _host.RunFor(0.6);
        return Mgr._TaskWnd!;
    }

    /// <summary>
    /// Looks the index up again on each call, so the row is found even if the list changed after a
    /// claim, and brings it into view before it is fetched.
    /// </summary>
    private Container Row(TaskWnd wnd, TaskType type)
    {
        var index = Mgr._TaskData._ShowData.FindIndex(r => r.Type == type);
        Assert.True(index >= 0, $"no row of {type}");
        wnd._List!.ScrollToView(index);
        _host.StepFrames(2);
        return (Container)wnd._List.GetItem(index)!;
    }

    [Fact]
    public void A_claim_is_saved_at_once_pays_through_the_coin_shower_and_shows_the_next_level()
    {
        // 120 is enough for the first level but short of the next one's 500.
        Msg.Send(MsgID.CompleteTask, TaskType.Bom_Block, 120, true);
        var wnd = Open();
        var red = Msg.Send(MsgID.GetTaskRed)!._I;
        var before = Msg.GetCoins();
        var row = Row(wnd, TaskType.Bom_Block);
        Assert.True(row.GetChild<Button>("_ClaimBtn")!.Visible);
        Assert.False(row.GetChild<Button>("_GoToBtn")!.Visible);

        _host.Tap(row.GetChild("_ClaimBtn")!.GlobalCenter);
        // After only two frames the claim is saved and the red count is down by one, while the
        // coins are unchanged: the record is stored before the payout arrives.
        _host.StepFrames(2);

        Assert.Contains("{\"_TaskID\":10701,\"_Progress\":120,\"_Claimed\":true", _host.Prefs.GetString(TaskSave.Key, ""), StringComparison.Ordinal);
        Assert.Equal(before, Msg.GetCoins());
        Assert.Equal(red - 1, Msg.Send(MsgID.GetTaskRed)!._I);

        _host.RunFor(3);

        Assert.Equal(before + 50, Msg.GetCoins());
        Assert.Equal(500, Msg.Send(MsgID.GetCurTask, (int)TaskType.Bom_Block)!._I);
        // The row is fetched again because it now shows the next level; progress carries over
        // rather than restarting.
        var next = Row(wnd, TaskType.Bom_Block);
        Assert.Equal("120/500", ((ITextHolder)next.GetChild<Container>("bar")!.GetChild("title")!).Text);
        Assert.False(next.GetChild<Button>("_ClaimBtn")!.Visible);
        _host.AssertNoProblems();
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void Closing_resumes_the_game_unless_asked_not_to(int? notContinue, int plays)
    {
        // Listening starts before the window opens, so a Play sent by the opening would be counted
        // too.
        var log = new MessageLog(() => _host.Time, MsgID.Play);
        var wnd = Open(notContinue);

        wnd.Close();
        _host.RunFor(0.5);

        Assert.Equal(plays, log.Count(MsgID.Play));
    }

    [Fact]
    public void Going_to_a_video_task_pays_the_free_video_coins_when_watched()
    {
        var videos = new FakeVideos();
        var wnd = Open();
        var before = Msg.GetCoins();
        var coins = ShopMgr._FreeGetCoins;

        _host.Tap(Row(wnd, TaskType.Daily_Ads).GetChild("_GoToBtn")!.GlobalCenter);
        _host.RunFor(4);

        Assert.Equal(1, videos.Shown);
        Assert.Equal(before + coins, Msg.GetCoins());
        _host.AssertNoProblems();
    }
}
