using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.ui;

namespace PuzzleBox.App.Snapshots;

/// <summary>The scenes of the hub: coin and reward windows, the home menu, settings, themes, pause and quit, and the dice sets.</summary>
public static class HubScenes
{
    public static IReadOnlyList<SnapshotScene> All { get; } =
    [
        // The present has popped in and its rays turn.
        new("gift", s => Send(s, () => Msg.Send(MsgID.OpenGiftWnd, (int)REWARD_TYPE.GIFT, 120, null)), 0.8),
        new("dice-sets", DiceSets, 0.1),
    ];

    private static void Send(SceneRun s, Action send)
    {
        s.PastSplash();
        send();
    }

    private static void DiceSets(SceneRun s)
    {
        s.PastSplash();
        SceneWnd.LoadPackage();
        if (UIPkg.Create(SceneWnd.Package, "DiceSets") is { } sheet)
            s.StageRoot.AddChild(sheet);
    }
}
