using Dice;
using PuzzleBox.Game.core;
using PuzzleBox.Game.games.blocks;

namespace PuzzleBox.App.Snapshots;

/// <summary>
/// Moments the other scenes pass by: the block puzzle's new-best show, its guide's storage step, a continue's
/// three singles and a game over on the best score, the dice game's rockets, and a demo ad watched to its end.
/// </summary>
public static class LookScenes
{
    public static IEnumerable<SnapshotScene> All =>
    [
        // A best passed during play: the trophy has grown, its rays turn and the bursts have gone up.
        new("blocks-best", Best, 1.0),
        new("blocks-storage", s => BlocksScenes.Guide(s, MsgID.ElsGuideStorage), 1.5),
        // A continue paid with coins: the three singles have grown at their start points and wait to fly to the tray.
        new("blocks-singles", Singles, 0.5),
        // A game over on the best score: the count has ended and the record show plays.
        new("blocks-over-best", s => BlocksScenes.End(s, 8640, 8640, MsgID.Open1010OverWnd), 3.6),
        // Three rockets from the bomb button on their way to the three lowest dice.
        new("dice-rockets", Rockets, 0.45),
        // The demo ad watched to its end: the reward is earned and the ring shows its tick.
        new("ad-earned", s => ServicesScenes.ShowAd(s, "English"), 5.6),
    ];

    private static void Best(SceneRun s)
    {
        BlocksScenes.Start(s);
        Msg.Send(MsgID.ElsBest, 0);
    }

    private static void Rockets(SceneRun s)
    {
        DiceScenes.Game(s, DiceScenes.MidGame);
        GameCenter.BoomDice(3, SceneRun.CentreOf(DiceScenes.GameWindow()._Wnd?.GetChildOrNull("_Xin")));
    }

    private static void Singles(SceneRun s)
    {
        BlocksScenes.End(s, 3000, 5000);
        s.Game.RunFor(1.3);
        GuideScenes.Tap(s, SceneRun.CentreOf(SceneRun.Window<ElsContinueWnd>()?._UseCoinBtn));
    }
}
