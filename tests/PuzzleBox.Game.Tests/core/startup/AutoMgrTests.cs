/*
 * Tests the one-time unlock report at launch and the window that AutoMgr opens on request. The
 * launch test runs the main script twice on one store, so the second run finds the flag left by
 * the first.
 */
using PuzzleBox.Engine.Headless;
using PuzzleBox.Game.core;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.core.startup;

public sealed class AutoMgrTests
{
    [Fact]
    public void The_first_launch_reports_the_unlock_once_per_installation()
    {
        var store = new MemoryPreferenceStore();

        Assert.Single(LaunchAndCountUnlocks(store));
        Assert.Equal(1, store.GetInt("FirstLoad", 0));
        Assert.Empty(LaunchAndCountUnlocks(store));
    }

    /// <summary>
    /// In these rows only count 1 with the answer false leads to OpenGoodWnd; the even counts and a
    /// true answer lead to OpenShareFriend.
    /// </summary>
    [Theory]
    [InlineData(0, false, MsgID.OpenShareFriend)]
    [InlineData(1, false, MsgID.OpenGoodWnd)]
    [InlineData(1, true, MsgID.OpenShareFriend)]
    [InlineData(2, false, MsgID.OpenShareFriend)]
    public void The_prompt_alternates_by_the_count_and_the_review_answer(int count, bool canReview, MsgID expected)
    {
        using var host = GameHost.Boot(main => main.AddComponent<PlayerPrefsMgr>());
        _ = new MessageCenter();
        // The recorder also answers: CanReview gets the row's flag, the window messages get One.
        var prompts = new RecordingMessager(MsgID.CanReview, MsgID.OpenGoodWnd, MsgID.OpenShareFriend)
        {
            Answer = m => m._ID == MsgID.CanReview ? MsgRstBool.Get(canReview) : MsgRstInt.One,
        };
        PlayerPrefsMgr.SetInt("AutoFirst", count);
        var auto = new AutoMgr();
        auto.InitMgr();

        var result = Msg.Send(MsgID.AutoOpenWnd);

        Assert.Equal(1, result!._I);
        // CanReview is asked in each row, even where an even count gives the same window.
        Assert.Equal([MsgID.CanReview, expected], prompts.Ids);
        Assert.Equal(count + 1, PlayerPrefsMgr.GetInt("AutoFirst", 0));
    }

    private static List<SentMessage> LaunchAndCountUnlocks(MemoryPreferenceStore store)
    {
        using var host = GameHost.Boot(main => main.AddComponent<MainScript>(), new HeadlessOptions { Prefs = store });
        // The recorder is in place before InitMgrCtrl is sent, so no report from the start-up is
        // missed.
        var tasks = new RecordingMessager(MsgID.CompleteTask);
        Msg.Send(MsgID.InitMgrCtrl);
        host.RunFor(1.5);
        return [.. tasks.Received.Where(m => m.Payload.StartsWith("UnLock", StringComparison.Ordinal))];
    }
}
