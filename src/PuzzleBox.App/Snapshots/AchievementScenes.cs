using PuzzleBox.Game.config;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;

namespace PuzzleBox.App.Snapshots;

/// <summary>The scenes of the achievements.</summary>
public static class AchievementScenes
{
    public static IReadOnlyList<SnapshotScene> All { get; } =
    [
        // A player some way in: first levels under way, a few levels passed, one achievement completed.
        new("achievements", s => Achievements(s, null), 0.8),
        new("achievements-ar", s => Achievements(s, "Arabic"), 0.8),
        // The dice level reaches 5 over the home menu: the toast has dropped in and holds.
        new("achievement-toast", s => Toast(s, null), 1.2),
        new("achievement-toast-ar", s => Toast(s, "Arabic"), 1.2),
    ];

    private static void Achievements(SceneRun s, string? language)
    {
        s.PastSplashReturning();
        Played();
        if (language is not null)
            LgeMgr.SetLanguage(language);
        Msg.Send(MsgID.OpenChengjiu);
    }

    private static void Toast(SceneRun s, string? language)
    {
        s.PastSplashReturning();
        if (language is not null)
            LgeMgr.SetLanguage(language);
        Msg.Send(MsgID.CompleteTask, TaskType.UpLevel, 5, false);
    }

    /// <summary>The progress a returning player brings from earlier runs (whose toasts were shown back then).</summary>
    private static void Played()
    {
        var records = MainScript.iinst!._Root._MgrCtrl!._Data.OfType<TaskMgr>().Single()._TaskData._Data;
        foreach (var (type, progress) in Progress)
        {
            foreach (var record in records)
            {
                if (record.Type == type)
                    record._Progress = progress;
            }
        }
    }

    private static readonly (TaskType Type, int Progress)[] Progress =
    [
        (TaskType.LJ_Login, 4), (TaskType.UpLevel, 12), (TaskType.Max_MixScore, 9), (TaskType.Bom_Block, 140),
        (TaskType.PINCH_BUBBLES, 60), (TaskType.SWITCH_BULB, 6000), (TaskType.LJ_UseCoin, 350), (TaskType.Els1010Score, 4200),
        (TaskType.LJ_Time, 95), (TaskType.LJ_LookAds, 7), (TaskType.LJ_CompleteDaily, 3), (TaskType.UnLock, 2),
    ];
}
