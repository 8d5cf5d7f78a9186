using Dice;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;

namespace PuzzleBox.App.Snapshots;

/// <summary>The scenes of the lucky wheel, cashed in from the dice game's lucky spin.</summary>
public static class WheelScenes
{
    public static IReadOnlyList<SnapshotScene> All { get; } =
    [
        // Two and a half seconds into the spin: at top speed, the lights chasing round the rim.
        new("wheel-spin", s => Spin(s, 2.5), 0),
        // Stopped: the winning slot lit under the pointer in the pause before its prize is announced.
        new("wheel-prize", s => Spin(s, 6.3), 0),
        // Half a second later the prize is announced over the wheel, to claim or to double.
        new("wheel-paid", s => Spin(s, 6.55), 0.5),
    ];

    private static void Spin(SceneRun s, double seconds)
    {
        DiceScenes.Game(s, DiceScenes.MidGame);
        GlobalData._Luckys = 1;
        DiceScenes.GameWindow()._Super?.Reset();
        Msg.Send(MsgID.OpenRotateWnd, 1, 1, null);
        s.Game.RunFor(0.6);
        SceneRun.Window<RotateWnd>()?._StartBtn?.FireClick();
        s.Game.RunFor(seconds);
    }
}
