using Dice;
using PuzzleBox.Game.core;

namespace PuzzleBox.App.Snapshots;

/// <summary>The scenes of marked dice and power-ups: a board with every marking, a marking in flight, the shuffle shop.</summary>
public static class SuperScenes
{
    /// <summary>A chest 1, a star 3, a lucky 2, a bomb 5 and a daily 4 among plain dice.</summary>
    public const string Marked = "0:10001 1:2 2:2 100:20003 101:3 3:5 4:4 103:1 200:30002 300:2 301:4 302:40005 401:3 402:7 404:2 204:50004";

    public static IReadOnlyList<SnapshotScene> All { get; } =
    [
        new("super-board", Board, 0.3),
        // The star left its die with the merge and is half way to the star counter.
        new("super-flight", Flight, 0.32),
        new("shuffle-shop", s => Shop(s, 400), 0.5),
    ];

    /// <summary>Every marking on the board, and a lucky spin and a bomb charge banked: the buttons lit.</summary>
    private static void Board(SceneRun s)
    {
        DiceScenes.Game(s, Marked);
        GlobalData._Luckys = 1;
        GlobalData._Chests = 1;
        GlobalData._Boom = 1;
        GlobalData._Stars = 1;
        DiceScenes.GameWindow()._Super?.Reset();
    }

    /// <summary>A 2 dropped between two 2s, one of them with a star: the three merge and the star flies.</summary>
    private static void Flight(SceneRun s)
    {
        DiceScenes.Game(s, "101:20002 103:2 0:5 4:3 400:1 404:6 204:4");
        DiceDataMgr.Insert(102, 2, 0, last: true);
    }

    private static void Shop(SceneRun s, int price)
    {
        DiceScenes.Game(s, DiceScenes.MidGame);
        GlobalData._ShuffleCount = 0;
        DiceScenes.GameWindow()._Factory?.RefreshShuffleCount();
        Msg.Send(MsgID.OpenShuffleShop, price, 0, null);
    }
}
