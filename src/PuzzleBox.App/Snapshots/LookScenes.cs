using PuzzleBox.Game.core;
using PuzzleBox.Game.games.blocks;

namespace PuzzleBox.App.Snapshots;

/// <summary>Moments of the block puzzle the other scenes pass by: the new-best show, the guide's storage step and a continue's three singles.</summary>
public static class LookScenes
{
    public static IEnumerable<SnapshotScene> All =>
    [
        // A best passed during play: the trophy has grown, its rays turn and the bursts have gone up.
        new("blocks-best", Best, 1.0),
        new("blocks-storage", s => BlocksScenes.Guide(s, MsgID.ElsGuideStorage), 1.5),
        // A continue paid with coins: the three singles have grown at their start points and wait to fly to the tray.
        new("blocks-singles", Singles, 0.5),
    ];

    private static void Best(SceneRun s)
    {
        BlocksScenes.Start(s);
        Msg.Send(MsgID.ElsBest, 0);
    }

    private static void Singles(SceneRun s)
    {
        BlocksScenes.End(s, 3000, 5000);
        s.Game.RunFor(1.3);
        GuideScenes.Tap(s, SceneRun.CentreOf(SceneRun.Window<ElsContinueWnd>()?._UseCoinBtn));
    }
}
