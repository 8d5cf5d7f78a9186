/*
 * Brings the block puzzle into chosen states so that each can be rendered the same way every time.
 * Every scene goes through Start, which passes the splash and opens the game on a fixed seed; most
 * then go through Prepared, which lays out a known board and tray. From there a scene drags a
 * piece with simulated pointer input, or sends the message that opens a window. The helpers work
 * on the live game through the Game property and the global preferences, so the order of their
 * steps matters.
 */
using System.Numerics;
using PuzzleBox.Engine.Input;
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;
using PuzzleBox.Game.games.blocks;

namespace PuzzleBox.App.Snapshots;

/// <summary>The block puzzle's scenes: play, the box and the reward bar, the end of a game, the pause and the guide.</summary>
public static class BlocksScenes
{
    public static IEnumerable<SnapshotScene> All =>
    [
        new("blocks", s => Start(s), 0.8),
        new("blocks-ar", s => Start(s, "Arabic"), 0.8),
        // Held over the board: the landing preview and the two lines it would clear.
        new("blocks-drag", Drag, 0.05),
        new("blocks-clear", s => Clear(s), 0.14),
        new("blocks-box", Box, 0.8),
        new("blocks-reward", Reward, 0.5),
        new("blocks-no-move", s => NoMove(s), 1.9),
        new("blocks-no-move-notice", s => NoMove(s), 2.8),
        new("blocks-protection", s => End(s, 1000, 5000), 0.6),
        new("blocks-continue", s => End(s, 3000, 5000), 1.3),
        new("blocks-over", s => End(s, 4210, 8640, MsgID.Open1010OverWnd), 2.5),
        new("blocks-pause", s => Pause(s), 0.6),
        new("blocks-guide-1", s => Start(s, guide: true), 1.5),
        new("blocks-guide-2", s => Guide(s, MsgID.ElsGuide2_2), 1.5),
        new("blocks-guide-3", s => Guide(s, MsgID.ElsGuide3), 1.5),
        new("blocks-no-move-notice-ja", s => NoMove(s, "Japanese"), 2.8),
        new("blocks-protection-ja", s => End(s, 1000, 5000, language: "Japanese"), 0.6),
        new("blocks-continue-ja", s => End(s, 3000, 5000, language: "Japanese"), 1.3),
        new("blocks-over-ja", s => End(s, 4210, 8640, MsgID.Open1010OverWnd, "Japanese"), 2.5),
        new("blocks-pause-ja", s => Pause(s, "Japanese"), 0.6),
        new("blocks-guide-1-ja", s => Start(s, "Japanese", guide: true), 1.5),
        new("blocks-guide-2-ja", s => Guide(s, MsgID.ElsGuide2_2, "Japanese"), 1.5),
        new("blocks-no-move-notice-ar", s => NoMove(s, "Arabic"), 2.8),
        new("blocks-protection-ar", s => End(s, 1000, 5000, language: "Arabic"), 0.6),
        new("blocks-continue-ar", s => End(s, 3000, 5000, language: "Arabic"), 1.3),
        new("blocks-over-ar", s => End(s, 4210, 8640, MsgID.Open1010OverWnd, "Arabic"), 2.5),
        new("blocks-pause-ar", s => Pause(s, "Arabic"), 0.6),
        new("blocks-guide-2-ar", s => Guide(s, MsgID.ElsGuide2_2, "Arabic"), 1.5),
        new("blocks-storage-ar", s => Guide(s, MsgID.ElsGuideStorage, "Arabic"), 1.5),
    ];

    /// <summary>
    /// Looked up afresh on each use. It needs the main script and its managers in place, so read it
    /// only after Start, and Single throws unless exactly one block game is registered.
    /// </summary>
    private static Els1010 Game => MainScript.iinst!._Root._MgrCtrl!._Data.OfType<Els1010>().Single();

    /// <summary>Past the splash, starts the block puzzle on a fixed seed, with or without its first-run guide.</summary>
    internal static void Start(SceneRun s, string? language = null, bool guide = false)
    {
        s.PastSplashReturning();
        if (language is not null)
            LgeMgr.SetLanguage(language);
        // Replaced right before the game starts, so whatever was drawn during the splash does not
        // shift the sequence the game sees.
        CommonUtils.Random = new Random(7);
        // Here 0 lets the first-run guide appear and 1 marks it as done; it has to be stored
        // before the start message.
        PlayerPrefsMgr.SetInt(PuzzleBox.Game.games.blocks.ELS.Guide._Key, guide ? 0 : 1);
        Msg.Send(MsgID.Start1010AddOne);
        s.Game.RunFor(0.6);
    }

    /// <summary>A board with rows 7 and 8 full but for two cells, and a tray whose first piece closes both.</summary>
    private static void Prepared(SceneRun s, string? language = null)
    {
        Start(s, language);
        var board = Game._Wnd!._PanelUI!;
        // One row of colours for y = 7 and one for y = 8. Each has nine entries for ten columns,
        // so x % 9 wraps: the cell at x = 9, y = 8 takes colors[1][0], which is 4.
        int[][] colors = [[0, 3, 5, 1, 2, 4, 6, 7, 8], [4, 6, 2, 0, 8, 1, 3, 5, 7]];
        for (var x = 0; x < 10; x++)
        {
            for (var y = 7; y <= 8; y++)
            {
                // Column 6 stays open in both rows; Drag and Clear aim the first piece at this
                // gap.
                if (x != 6)
                    board._Datas[x, y].SetStatus(ElsStatus.FILL, colors[y - 7][x % 9]);
            }
        }

        // These four cells lie outside rows 7 and 8, so they remain when those rows are cleared.
        board._Datas[2, 6].SetStatus(ElsStatus.FILL, 5);
        board._Datas[3, 6].SetStatus(ElsStatus.FILL, 5);
        board._Datas[8, 9].SetStatus(ElsStatus.FILL, 2);
        board._Datas[9, 9].SetStatus(ElsStatus.FILL, 3);
        var ctrl = Game._Ctrl!;
        int[] shapes = [1, 14, 8];
        for (var k = 0; k < 3; k++)
        {
            // The slot's old piece and its drawn units both go before the new piece is put in.
            // Rotation and colour are then set outright, so the tray does not depend on what Take
            // chose.
            ctrl.Empty(k);
            Game._Wnd._Groups[k]?.ResetUnits();
            var piece = ElsRandom.Take(shapes[k])!;
            piece._RotateIndex = 0;
            piece._ColorIndex = k + 3;
            ctrl.Put(k, piece);
        }

        Msg.Send(MsgID.Refash1010Group);
        s.Game.RunFor(0.5);
    }

    /// <summary>
    /// Works backwards from the cell to the pointer: a held piece sits away from the finger by its
    /// group's offset and the touch offset, so both are subtracted. The slot must still hold its
    /// group.
    /// </summary>
    private static Vector2 Finger(int x, int y, int slot)
    {
        var wnd = Game._Wnd!;
        var group = wnd._Groups[slot]!;
        return wnd._PanelUI!.CellPosition(x, y) - group._BigOffSetData - ElsGroupUI._TouchOffSetY;
    }

    /// <summary>
    /// Plays a drag one frame at a time, because the game sees pointer events only as it steps: one
    /// frame for the press, eight evenly spaced moves, and one more move slightly past the target.
    /// Without release the pointer stays down when the method returns.
    /// </summary>
    private static void Press(SceneRun s, Vector2 from, Vector2 to, bool release)
    {
        var input = s.Game.Platform.Input;
        input.AddPointerAtCanvas(0, PointerPhase.Down, from);
        s.Game.Step(1 / 60.0);
        for (var i = 1; i <= 8; i++)
        {
            input.AddPointerAtCanvas(0, PointerPhase.Move, Vector2.Lerp(from, to, i / 8f));
            s.Game.Step(1 / 60.0);
        }

        input.AddPointerAtCanvas(0, PointerPhase.Move, to + new Vector2(0, 2));
        s.Game.Step(1 / 60.0);
        if (!release)
            return;
        input.AddPointerAtCanvas(0, PointerPhase.Up, to);
        s.Game.Step(1 / 60.0);
    }

    private static void Drag(SceneRun s)
    {
        Prepared(s);
        // The pointer is left down on purpose: the landing preview belongs to a piece still being
        // held.
        Press(s, Game._Wnd!.SlotPosition(0), Finger(6, 7, 0), release: false);
    }

    private static void Clear(SceneRun s)
    {
        Prepared(s);
        Press(s, Game._Wnd!.SlotPosition(0), Finger(6, 7, 0), release: true);
        s.Game.RunFor(0.38);
    }

    private static void Box(SceneRun s)
    {
        Prepared(s);
        var wnd = Game._Wnd!;
        // The target is a slot, not a board cell, so only the touch offset is taken off.
        Press(s, wnd.SlotPosition(2), wnd.SlotPosition(ElsAddOneCtrl.BoxSlot) - ElsGroupUI._TouchOffSetY, release: true);
    }

    private static void Reward(SceneRun s)
    {
        Prepared(s);
        var bar = Game._Wnd!._ToolsPanel!._RewardBar;
        // The bar is filled before the piece is dropped, so that the lines cleared afterwards act
        // on a bar already at this level.
        bar.InitBar(0, 9800);
        s.Game.RunFor(0.4);
        Press(s, Game._Wnd.SlotPosition(0), Finger(6, 7, 0), release: true);
        s.Game.RunFor(0.9);
    }

    /// <summary>Every tray piece blocked, no coins for the box: the board greys, then the notice shows.</summary>
    private static void NoMove(SceneRun s, string? language = null)
    {
        Start(s, language);
        Msg.UseCoin(Msg.GetCoins());
        var board = Game._Wnd!._PanelUI!;
        // A generator of its own, so colouring the board takes nothing from the game's seeded
        // sequence.
        var random = new Random(11);
        foreach (var cell in board._Datas)
        {
            // Leaves every fourth cell open along each row and column. No line is full, and no two
            // open cells share a side because their sums differ by one, so a piece with two
            // adjoining cells fits nowhere.
            if ((cell._X + cell._Y) % 4 != 0)
                cell.SetStatus(ElsStatus.FILL, random.Next(9));
        }

        var ctrl = Game._Ctrl!;
        int[] shapes = [13, 4, 8];
        for (var k = 0; k < 3; k++)
        {
            ctrl.Empty(k);
            Game._Wnd._Groups[k]?.ResetUnits();
            var piece = ElsRandom.Take(shapes[k])!;
            piece._RotateIndex = 0;
            piece._ColorIndex = k;
            ctrl.Put(k, piece);
        }

        // No time is run after this, unlike in Prepared: the plain and the notice scenes share
        // this setup and differ only in their number, 1.9 or 2.8.
        Msg.Send(MsgID.Refash1010Group);
    }

    /// <summary>The choice at the end of a game of <paramref name="score"/> against <paramref name="best"/>, over the greyed board.</summary>
    internal static void End(SceneRun s, int score, int best, MsgID window = MsgID.Over1010, string? language = null)
    {
        Prepared(s, language);
        foreach (var cell in Game._Wnd!._PanelUI!._Datas)
            cell.Gray(true);
        PlayerPrefsMgr.SetInt(ElsParams.MaxScoreKey, best);
        PlayerPrefsMgr.SetInt(ElsParams.ScoreKey, score);
        // Made anew after both scores are stored and before the window opens, so that the window
        // meets the new values and not those of the game just started.
        Game._Params = new ElsParams();
        Msg.Send(window);
    }

    private static void Pause(SceneRun s, string? language = null)
    {
        Prepared(s, language);
        Msg.Send(MsgID.Pause);
    }

    /// <summary>
    /// Sends the message of the wanted guide board directly, so a later step can be shown without
    /// playing through the earlier ones.
    /// </summary>
    internal static void Guide(SceneRun s, MsgID board, string? language = null)
    {
        Start(s, language, guide: true);
        Msg.Send(board);
    }
}
