/*
 * Drives the block puzzle one move at a time: Next reads the live game and returns a drag, a tap
 * or a wait, and Check compares the live state with the saved preferences. When a drop is planned,
 * Choose predicts its points and Next stores the score that should follow; once the score has
 * changed and the board is idle, SettledDropProblem compares the two. Next and Check share that
 * judgement, so whichever sees the new score first uses it up. NewGame has to run between games,
 * because the score memory and the game-over flag carry over otherwise.
 */
using System.Globalization;
using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Game.games.blocks;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.App.Bots.Blocks;

/// <summary>
/// Plays the block puzzle as a player would, by dragging pieces through the screen: a legal placement at random
/// or the one that clears most lines, a piece parked in the box when nothing else fits, the continue with coins,
/// and a new game from the game-over window. After every frame it checks that board, score, reward bar and saved
/// game agree.
/// </summary>
public sealed class BlocksBot(Random random, bool greedy)
{
    /// <summary>
    /// Scratch list for Confirm, reused across placements; it holds the cells of the placement
    /// being tried.
    /// </summary>
    private readonly List<ElsUnitUI> _cells = [];
    /// <summary>
    /// The score the planned drop should lead to; -1 means there is no prediction to hold the game
    /// to.
    /// </summary>
    private int _expectedScore = -1;
    private int _lastScore;
    private bool _overSeen;
    /// <summary>
    /// Keeps the first problem Next finds; nothing clears it, so Check goes on returning it.
    /// </summary>
    private string? _problem;

    /// <summary>Drops, line clears, box moves and continues of the current game.</summary>
    public int Drops { get; private set; }

    public int Lines { get; private set; }

    public int Parked { get; private set; }

    public int Continues { get; private set; }

    /// <summary>
    /// Looked up afresh on each use, and null as soon as any link of the chain is missing, so no
    /// reference to an ended game is kept.
    /// </summary>
    private static Els1010? Game => MainScript.iinst?._Root._MgrCtrl?._Data.OfType<Els1010>().FirstOrDefault();

    /// <summary>Starts the block puzzle as its home-menu card does.</summary>
    public static void Open() => Msg.Send(MsgID.Start1010AddOne);

    /// <summary>The next thing to do, looking at the screen as it is now.</summary>
    public BlocksMove Next()
    {
        if (Game is not { } game || game._Wnd is not { _Exist: true } wnd || game._Ctrl is not { } ctrl)
            return BlocksMove.Wait;
        // A window on top of the board is answered first, since the idle test below looks only at
        // the board's own window.
        if (Top() is { } top && top is not ElsAddOneWnd)
            return Answer(top, game);
        if (!Idle(wnd))
            return BlocksMove.Wait;

        // The last drop is judged before the next one is planned.
        _problem ??= SettledDropProblem(game, wnd);
        var choice = Choose(wnd);
        if (choice is { } c)
        {
            // With a score of 100, a drop of 4 cells that completes 1 line is worth 40 + 100, so
            // 240 is expected.
            _expectedScore = game._Params!.score + c.Points;
            // Counted when the drag is planned, not when the piece lands.
            Drops++;
            Lines += c.Lines;
            return BlocksMove.Drag(SlotOnStage(wnd, c.Slot), c.Finger);
        }

        // Nothing fits: park a tray piece in the empty box while the coins last.
        if (ctrl._Groups[ElsAddOneCtrl.BoxSlot] is null && Msg.GetCoins() >= ElsParams._PushDCoin)
        {
            for (var k = 0; k <= 2; k++)
            {
                if (wnd._Groups[k] is { InPlay: true } && wnd.r[ElsAddOneCtrl.BoxSlot] is { } box)
                {
                    Parked++;
                    // Only the touch offset is taken off here; a board placement also takes off
                    // the piece's own offset.
                    return BlocksMove.Drag(SlotOnStage(wnd, k), box.GlobalCenter - ElsGroupUI._TouchOffSetY);
                }
            }
        }

        return BlocksMove.Wait;
    }

    /// <summary>The first broken rule of the game, or null.</summary>
    public string? Check()
    {
        // Without a live game and board there is nothing to compare, so only a problem found
        // earlier is reported.
        if (Game is not { _Params: { } p, _Ctrl: { } ctrl } game || game._Wnd is not { _Exist: true, _PanelUI: not null } wnd)
            return _problem;
        if (p.score < 0 || p._MaxScore < p.score)
            return $"score {p.score} and best {p._MaxScore} disagree";
        if (PlayerPrefsMgr.GetInt(ElsParams.ScoreKey, 0) != p.score)
            return $"the saved score {PlayerPrefsMgr.GetInt(ElsParams.ScoreKey, 0)} is not the score {p.score}";
        if (wnd._ToolsPanel?._RewardBar is { } bar)
        {
            if (bar.Coins_Num is < 0 or > Tools_RewardBar.LastStage || bar.Value < 0 || bar.Value >= bar.Max)
                return $"the reward bar is at {bar.Value} of {bar.Max} in stage {bar.Coins_Num}";
            if (PlayerPrefsMgr.GetInt(Tools_RewardBar.StageKey, 0) != bar.Coins_Num || PlayerPrefsMgr.GetInt(Tools_RewardBar.ValueKey, 0) != bar.Value)
                return "the saved reward bar is not the bar";
        }

        for (var k = 0; k < 4; k++)
        {
            var key = PlayerPrefsMgr.GetInt(ElsAddOneCtrl.Key(k), 0);
            var piece = ctrl._Groups[k];
            // An empty slot must have no saved key, while an occupied one may have either none (0)
            // or exactly its piece's key.
            if (piece is null ? key != 0 : key != 0 && key != piece.GetOnlyKey())
                return $"slot {k} holds {piece?.GetOnlyKey() ?? 0} but its saved key is {key}";
        }

        return _problem ?? (Idle(wnd) ? SettledDropProblem(game, wnd) : null);
    }

    /// <summary>Once a drop has settled: it scored what its cells and lines are worth, and the saved board is the board.</summary>
    private string? SettledDropProblem(Els1010 game, ElsAddOneWnd wnd)
    {
        var score = game._Params!.score;
        // An unchanged score means no drop has been scored yet, so the prediction is kept for a
        // later call.
        if (score == _lastScore)
            return null;
        var expected = _expectedScore;
        // Both fields are updated before the comparison, so one score change is judged only once.
        _lastScore = score;
        _expectedScore = -1;
        // A change with no prediction, as after a continue, or one after the game-over window was
        // answered, is not held to a number.
        if (expected >= 0 && score != expected && !_overSeen)
            return $"the drop should have scored {expected}, the score is {score}";
        return SavedBoardProblem(wnd._PanelUI!);
    }

    private static string? SavedBoardProblem(ElsPanelUI board)
    {
        var text = PlayerPrefsMgr.GetString(ElsPanelUI.SaveKey);
        if (string.IsNullOrEmpty(text))
            return null;
        var saved = JsonUtil.fromJson<Serialization<int, int>>(text)?.target;
        if (saved is null)
            return "the saved board cannot be read";
        foreach (var cell in board._Datas)
        {
            // The key is x * 10 + y, so cell (3, 7) is stored under 37; the low byte of the value
            // is the status plus one. Cells absent from the save are not compared.
            if (saved.TryGetValue((cell._X * 10) + cell._Y, out var value) && (value & 255) - 1 != (int)cell.Status)
                return $"cell ({cell._X}, {cell._Y}) is {cell.Status} but saved as {(ElsStatus)((value & 255) - 1)}";
        }

        return null;
    }

    private static IUI? Top() => UIRoot.inst?.GetLast();

    /// <summary>No piece moving or landing, no cell previewed, touches taken.</summary>
    private static bool Idle(ElsAddOneWnd wnd)
    {
        if (wnd._Wnd is not { Touchable: true } || wnd._IsGameOver || wnd._PanelUI is not { } board)
            return false;
        foreach (var group in wnd._Groups)
        {
            // Empty slots are null and match neither pattern, so they don't keep the board busy.
            if (group is { _OnTouch: 0 or 1 } || (group is { InPlay: true } g && Toolkit.Tweening.Tweens.IsTweening(g._Root)))
                return false;
        }

        foreach (var cell in board._Datas)
        {
            if (cell.Status is ElsStatus.HIGHLIGHT or ElsStatus.READY_BOM || cell._Ready2Fill)
                return false;
        }

        return true;
    }

    private BlocksMove Answer(IUI top, Els1010 game)
    {
        switch (top)
        {
            case ElsContinueWnd c when c._Wnd is { } w && !c.isOver:
                // Coins are preferred; the video button is pressed only when this branch fails and
                // _SumTime has passed 8000.
                if (w.GetChildOrNull<Button>("_UseCoinBtn") is { Visible: true } pay && Msg.GetCoins() >= ElsContinueWnd._CoinNum)
                {
                    Continues++;
                    // Drops the prediction, so the next score change is accepted whatever it is.
                    _expectedScore = -1;
                    return BlocksMove.Tap(pay.GlobalCenter);
                }

                if (w.GetChildOrNull<Button>("_ContinueAdsBtn") is { Visible: true } video && c._SumTime > 8000)
                {
                    Continues++;
                    _expectedScore = -1;
                    return BlocksMove.Tap(video.GlobalCenter);
                }

                return BlocksMove.Wait;
            case ProtectionWnd p when p._CloseBtn is { } close:
                return BlocksMove.Tap(close.GlobalCenter);
            // The guard lets this through once per game; afterwards the same window falls to the
            // default and waits until NewGame clears the flag.
            case ElsOverWnd o when o._StartBtn is { } start && !_overSeen:
                _overSeen = true;
                var score = game._Params?.score ?? 0;
                return BlocksMove.GameOver(score) with { From = start.GlobalCenter, To = start.GlobalCenter };
            default:
                return BlocksMove.Wait;
        }
    }

    /// <summary>A new game began: the counters start again.</summary>
    public void NewGame()
    {
        Drops = Lines = Parked = Continues = 0;
        _overSeen = false;
        _expectedScore = -1;
        // Starts from the score already on the board, so a game that opens with points is not
        // taken for a settled drop.
        _lastScore = Game?._Params?.score ?? 0;
    }

    private (int Slot, Vector2 Finger, int Points, int Lines)? Choose(ElsAddOneWnd wnd)
    {
        var board = wnd._PanelUI!;
        (int Slot, Vector2 Finger, int Points, int Lines)? best = null;
        var seen = 0;
        for (var k = 0; k < 4; k++)
        {
            if (wnd._Groups[k] is not { InPlay: true } group)
                continue;
            var steps = group.OffSet;
            for (var x = 0; x < ElsPanelUI.Width; x++)
            {
                for (var y = 0; y < ElsPanelUI.Height; y++)
                {
                    if (!ElsPanelUI.Confirm(steps, x, y, _cells))
                        continue;
                    var lines = LinesCleared(board, _cells);
                    // Ten points a cell, plus 100, 300 or 600 for 1, 2 or 3 lines: 5 cells
                    // completing 2 lines give 50 + 300 = 350.
                    var points = (_cells.Count * 10) + (50 * lines * (lines + 1));
                    // Works back from the target cell to the finger: the piece's and the touch
                    // offset are subtracted in panel coordinates, then the point is converted to
                    // the stage.
                    var finger = Stage(wnd, board.CellPosition(x, y) - group._BigOffSetData - ElsGroupUI._TouchOffSetY);
                    var candidate = (k, finger, points, lines);
                    seen++;
                    // Greedy compares points, not lines, and keeps the earliest on a tie.
                    // Otherwise the nth legal placement replaces the choice with chance 1/n, which
                    // leaves them all equally likely without storing them: the first is always
                    // taken, the second half the time.
                    if (greedy ? best is null || points > best.Value.Points : random.Next(seen) == 0)
                        best = candidate;
                }
            }
        }

        _cells.Clear();
        return best;
    }

    /// <summary>The lines the cells would complete, counted as the board counts them.</summary>
    private static int LinesCleared(ElsPanelUI board, List<ElsUnitUI> cells)
    {
        var lines = 0;
        // One index serves both directions, so this relies on the board being as high as it is
        // wide, and on the 10 cells Full walks.
        for (var i = 0; i < ElsPanelUI.Width; i++)
        {
            if (Full(board, cells, i, 0, 0, 1))
                lines++;
            if (Full(board, cells, 0, i, 1, 0))
                lines++;
        }

        return lines;
    }

    private static bool Full(ElsPanelUI board, List<ElsUnitUI> cells, int x, int y, int dx, int dy)
    {
        for (var i = 0; i < 10; i++, x += dx, y += dy)
        {
            var cell = board._Datas[x, y];
            // The planned cells are not filled yet, so they count as filled here by being in the
            // list.
            if (cell.Status != ElsStatus.FILL && !cells.Contains(cell))
                return false;
        }

        return true;
    }

    private static Vector2 SlotOnStage(ElsAddOneWnd wnd, int k) => Stage(wnd, wnd.SlotPosition(k));

    /// <summary>
    /// Without a game panel the point is returned unconverted.
    /// </summary>
    private static Vector2 Stage(ElsAddOneWnd wnd, Vector2 panel) => wnd._GamePanel?.LocalToGlobal(panel) ?? panel;

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"drops {Drops}, lines {Lines}, parked {Parked}, continues {Continues}");
}
