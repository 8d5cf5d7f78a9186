using PuzzleBox.Game.core;

namespace PuzzleBox.App.Snapshots;

/// <summary>The block puzzle's scenes.</summary>
public static class BlocksScenes
{
    public static IEnumerable<SnapshotScene> All =>
    [
        new("blocks", s => Start(s, guide: false), 0.8),
        new("blocks-guide-1", s => Start(s, guide: true), 1.5),
    ];

    /// <summary>Past the splash, starts the block puzzle on a fixed seed, with or without its first-run guide.</summary>
    private static void Start(SceneRun s, bool guide)
    {
        s.PastSplash();
        CommonUtils.Random = new Random(7);
        PlayerPrefsMgr.SetInt(Game.games.blocks.ELS.Guide._Key, guide ? 0 : 1);
        Msg.Send(MsgID.Start1010AddOne);
    }
}
