using System.Globalization;
using System.Numerics;
using Dice;
using PuzzleBox.Engine.Input;
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;

namespace PuzzleBox.App.Snapshots;

/// <summary>The scenes of the dice game: the board, a drag with its preview, merges, banners and every window of a game.</summary>
public static class DiceScenes
{
    /// <summary>A board in the middle of a game: a pair of 2s and a pair of 3s waiting for a third.</summary>
    public const string MidGame = "0:1 1:2 2:2 100:3 101:3 3:5 4:4 103:1 200:6 300:2 301:4 302:1 401:3 402:7 404:2 204:1";

    /// <summary>Where the finger of the drag scene is, from the centre of the cell it hovers.</summary>
    public static readonly Vector2 DragShort = new(26f, 34f);

    public static IReadOnlyList<SnapshotScene> All { get; } =
    [
        new("dice-start", s => Game(s, string.Empty), 0.6),
        new("dice-board", s => Game(s, MidGame), 0.6),
        new("dice-drag", Drag, 0.05),
        new("dice-merge", s => Drop(s, MidGame, 102, 2), 0.3),
        new("dice-combo", s => Drop(s, "0:1 1:1 3:2 4:2 102:3 202:3 300:5", 2, 1), 1.75),
        new("dice-nomove", s => Full(s, 3), 0.5),
        new("dice-continue", s => Full(s, 3), 1.7),
        new("dice-result", Result, 1.2),
        new("dice-levelup", s => Window(s, LevelUp), 0.8),
        new("dice-target", Target, 0.8),
        new("dice-reward", s => Window(s, () => Reward(7)), 0.8),
        new("dice-best", s => Window(s, () => Msg.Send(MsgID.OpenDiceHighScoreWnd)), 0.8),
        new("dice-ar", s => Game(s, MidGame, "Arabic"), 0.6),
        new("dice-exp", s => Window(s, Experience), 2.4),
        new("dice-start-best", s => Game(s, string.Empty, best: 3150), 0.9),
        new("dice-start-best-ja", s => Game(s, string.Empty, "Japanese", 3150), 0.9),
        new("dice-medals", s => Window(s, Medals), 0.8),
        new("dice-medals-ar", s => Window(s, Medals, "Arabic"), 0.8),
        new("dice-medals-ru", s => Window(s, () => Medals(100), "Russian"), 0.8),
        new("dice-result-ja", s => Result(s, "Japanese"), 1.2),
        new("dice-continue-ja", s => Full(s, 2, "Japanese"), 1.7),
        new("dice-levelup-ja", s => Window(s, LevelUp, "Japanese"), 0.8),
        new("dice-reward-ja", s => Window(s, () => Reward(7), "Japanese"), 0.8),
        new("dice-result-ar", s => Result(s, "Arabic"), 1.2),
        new("dice-continue-ar", s => Full(s, 3, "Arabic"), 1.7),
        new("dice-levelup-ar", s => Window(s, LevelUp, "Arabic"), 0.8),
        new("dice-reward-ar", s => Window(s, () => Reward(7), "Arabic"), 0.8),
        new("dice-target-ar", s => Target(s, "Arabic"), 0.8),
    ];

    /// <summary>The game window over <paramref name="board"/> (cell:value items) for a player past the tutorial, the start targets done, a fixed seed; with a <paramref name="best"/> score the start effect shows it.</summary>
    internal static void Game(SceneRun s, string board, string? language = null, int best = 0)
    {
        s.PastSplash();
        StaticTool._IsGuide = false;
        if (language is not null)
            LgeMgr.SetLanguage(language);
        CommonUtils.Random = new Random(5);
        GlobalData.SetTargetsDone();
        PlayerPrefsMgr.SetInt("_MaxScore", best);
        PlayerPrefsMgr.SetString(DiceHistory.Key, Saved(board));
        Msg.Send(MsgID.OpenDiceWnd);
        s.Game.RunFor(0.6);
    }

    /// <summary>
    /// A single 2 in the finger on its way over the cell beside the two 2s: a little short of the cell's centre,
    /// so it floats off the grid, lifted, while the preview glows on them.
    /// </summary>
    private static void Drag(SceneRun s)
    {
        Game(s, MidGame);
        FactoryMgr.SetNull();
        FactoryMgr._cur = new DiceInfo();
        FactoryMgr._cur.SetValue(true, 2, 0);
        GameWindow().Reftesh();
        s.Game.RunFor(0.4);
        var offer = GameWindow()._Factory!._Blank!.GlobalCenter;
        var target = DiceDataMgr._Backgrouds[102].GlobalCenter + DragShort;
        var input = s.Game.Platform.Input;
        input.AddPointerAtCanvas(0, PointerPhase.Down, offer);
        s.Game.Step(1 / 60.0);
        for (var i = 1; i <= 12; i++)
        {
            input.AddPointerAtCanvas(0, PointerPhase.Move, Vector2.Lerp(offer, target, i / 12f));
            s.Game.Step(1 / 60.0);
        }
    }

    private static void Drop(SceneRun s, string board, int key, int value)
    {
        Game(s, board);
        DiceDataMgr.Insert(key, value, 0, last: true);
    }

    /// <summary>A full board after a chain: the no-move notice, then the continue window.</summary>
    internal static void Full(SceneRun s, int continuesLeft, string? language = null)
    {
        // A full save starts a new game, so the board is filled after the window has opened.
        Game(s, string.Empty, language);
        foreach (var (key, i) in DiceDataMgr.Keys.Select((k, i) => (k, i)))
            DiceDataMgr.Insert(key, (((i * 7) + (i / 5)) % 6) + 1, 0, last: false);
        DiceDataMgr.SetChildIndex();
        GlobalData._Life = continuesLeft;
        GameCenter.OtCheck();
    }

    private static void Result(SceneRun s) => Result(s, null);

    private static void Result(SceneRun s, string? language)
    {
        Game(s, MidGame, language);
        GlobalData._Score = 1280;
        PlayerPrefsMgr.SetInt("_MaxScore", 2460);
        Msg.Send(MsgID.OpenDiceResultWnd, 0, 0, null);
    }

    private static void Target(SceneRun s) => Target(s, null);

    internal static void Target(SceneRun s, string? language)
    {
        Game(s, string.Empty, language);
        PlayerPrefsMgr.SetInt(GlobalData.TargetKey(TARGET_TYPE.MERGE_4), 0);
        Msg.Send(MsgID.OpenMergeTarget, 0, 0, null);
    }

    internal static void Window(SceneRun s, Action open, string? language = null)
    {
        Game(s, MidGame, language);
        PlayerPrefsMgr.SetInt("_MaxScore", 3150);
        open();
    }

    /// <summary>A finished game's experience takes the player from level 1 to 2.</summary>
    private static void LevelUp()
    {
        Msg.Send(MsgID.UpLv, 10);
        Msg.Send(MsgID.OpenLevelUp, 0, 0, null);
    }

    /// <summary>The end of a game that banked two stars, one short of the first star chest.</summary>
    internal static void Experience()
    {
        GlobalData._Stars = 2;
        GlobalData._TotalStars = 2;
        Msg.Send(MsgID.OpenDiceExpWnd, 0, 0, null);
    }

    /// <summary>The badge list of a player at level 12: the second badge reached, the ones above locked.</summary>
    private static void Medals() => Medals(12);

    private static void Medals(int level)
    {
        var exp = 0;
        for (var lv = 1; lv < level; lv++)
            exp += LevelManager.GetSingleData(lv)?._Exp ?? 0;
        Msg.Send(MsgID.UpLv, exp);
        Msg.Send(MsgID.OpenLevelMedalWnd);
    }

    private static void Reward(int value)
    {
        PlayerPrefsMgr.SetInt("_SnapTarget_" + value.ToString(CultureInfo.InvariantCulture), 0);
        Msg.Send(MsgID.OpenMergeWnd, value, 0, null);
    }

    internal static DiceMain GameWindow() => SceneRun.Window<DiceMain>()!;

    private static string Saved(string board)
    {
        if (board.Length == 0)
            return string.Empty;
        var items = board.Split(' ').Select(i => i.Split(':')).ToList();
        return "{\"keys\":[" + string.Join(',', items.Select(i => i[0])) + "],\"values\":[" + string.Join(',', items.Select(i => i[1])) + "]}";
    }
}
