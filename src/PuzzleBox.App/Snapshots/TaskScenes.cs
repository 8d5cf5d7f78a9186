using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;

namespace PuzzleBox.App.Snapshots;

/// <summary>The scenes of the tasks.</summary>
public static class TaskScenes
{
    public static IReadOnlyList<SnapshotScene> All { get; } =
    [
        // Logged in, a first lifetime level and the coins of the day reached; other tasks under way.
        new("tasks", Tasks, 0.8),
        // The third day in a row: two days taken, today's ready to tap.
        new("seven-day-gift", SevenDayGift, 0.8),
        // Ten minutes played: the timed gift's coins, to take or to double.
        new("timed-gift", TimedGift, 0.8),
    ];

    private static void TimedGift(SceneRun s)
    {
        PlayerPrefsMgr.SetInt(MenuWnd.FirstShowKey, 1);
        s.PastSplash();
        s.Game.RunFor(4);
        Msg.Send(MsgID.OpenTimeGift, 1, 1, null);
    }

    private static void SevenDayGift(SceneRun s)
    {
        PlayerPrefsMgr.SetInt(MenuWnd.FirstShowKey, 1);
        s.PastSplash();
        PlayerPrefsMgr.SetInt(Dice.DailyGiftMgr.SlotKey, 2);
        PlayerPrefsMgr.SetInt(Dice.DailyGiftMgr.LastClaimKey, Dice.DailyGiftDays.DateKey(Dice.DailyGiftMgr.Today.AddDays(-1)));
        Msg.Send(MsgID.OpenDaiyGiftWnd);
    }

    private static void Tasks(SceneRun s)
    {
        PlayerPrefsMgr.SetInt(MenuWnd.FirstShowKey, 1);
        s.PastSplash();
        Msg.Send(MsgID.CompleteTask, TaskType.Bom_Block, 140, true);
        Msg.Send(MsgID.CompleteTask, TaskType.Daily_GetCoin, 320, true);
        Msg.Send(MsgID.CompleteTask, TaskType.Daily_PlayGame, 2, true);
        Msg.Send(MsgID.CompleteTask, TaskType.LJ_UseCoin, 350, true);
        Msg.Send(MsgID.CompleteTask, TaskType.UpLevel, 3, false);
        Msg.Send(MsgID.OpenTaskWnd, 1);
    }
}
