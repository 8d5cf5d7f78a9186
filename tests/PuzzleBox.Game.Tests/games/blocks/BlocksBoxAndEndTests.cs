/*
 * Covers the box that parks a piece for coins, the ways a game ends or continues, the reward bar,
 * and what is kept across a restart. Tests start the game through BlocksHost, lay out board, coins
 * and tray in that order, then drag pieces or send messages and let the host run until the effect
 * shows. The order matters because showing the tray is what checks whether any piece can still
 * move. Restart tests boot two hosts in turn on one preference folder, closing the first store
 * before opening the second.
 */
using System.Numerics;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Storage;
using PuzzleBox.Game.core;
using PuzzleBox.Game.games.blocks;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Testing;
using VantiroStudio;
using Xunit;

namespace PuzzleBox.Game.Tests.games.blocks;

public sealed class BlocksBoxAndEndTests
{
    private static Els1010 G => BlocksHost.Game;

    /// <summary>
    /// The touch offset is taken off because a dragged piece is held at that offset from the
    /// finger; without it the piece itself would miss the box.
    /// </summary>
    private static Vector2 OverTheBox => G._Wnd!.SlotPosition(ElsAddOneCtrl.BoxSlot) - ElsGroupUI._TouchOffSetY;

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void A_piece_let_go_over_the_box_is_parked_for_10_coins(int coins, bool parked)
    {
        using var host = BlocksHost.Start();
        BlocksHost.Tray(host, 1, 1, 1);
        BlocksHost.Coins(coins);
        host.Drag(G._Wnd!.SlotPosition(0), OverTheBox);
        host.RunFor(1);
        Assert.Equal(parked, G._Ctrl!._Groups[ElsAddOneCtrl.BoxSlot] is not null);
        // Parking costs 10, so 10 coins drop to 0, while the refused player keeps all 9.
        Assert.Equal(parked ? 0 : 9, Msg.GetCoins());
        // A parked piece is also written to the preferences under its slot's key; a refused one
        // leaves nothing there, which reads as 0.
        Assert.Equal(parked ? G._Ctrl._Groups[3]!.GetOnlyKey() : 0, PlayerPrefsMgr.GetInt(ElsAddOneCtrl.Key(3), 0));
        host.AssertNoProblems();
    }

    [Fact]
    public void Parking_the_last_tray_piece_brings_three_new_pieces()
    {
        using var host = BlocksHost.Start();
        // One shape fills slot 0 only, so parking it empties the tray and triggers a new deal.
        // With the box taken as well, all four slots must then be filled.
        BlocksHost.Tray(host, 1);
        BlocksHost.Coins(50);
        host.Drag(G._Wnd!.SlotPosition(0), OverTheBox);
        host.RunFor(1);
        Assert.All(G._Ctrl!._Groups, Assert.NotNull);
        Assert.All(G._Wnd!._Groups, g => Assert.True(g!.InPlay));
    }

    [Fact]
    public void A_piece_that_fits_the_board_where_it_is_let_go_goes_to_the_board_not_the_box()
    {
        using var host = BlocksHost.Start();
        BlocksHost.Tray(host, 1, 1, 1);
        BlocksHost.Coins(50);
        var tools = G._Wnd!._ToolsPanel!._AddTile;
        // The point is the same in both calls, right over the box. Only hasTargets differs, and it
        // wins: a piece with a place on the board is not claimed by the box.
        Assert.False(tools.GetDPos(G._Wnd.SlotPosition(ElsAddOneCtrl.BoxSlot), hasTargets: true));
        Assert.True(tools.GetDPos(G._Wnd.SlotPosition(ElsAddOneCtrl.BoxSlot), hasTargets: false));
    }

    [Fact]
    public void After_the_third_piece_three_new_ones_come_and_the_first_two_fit_the_board()
    {
        using var host = BlocksHost.Start();
        // Only two rows of room: most shapes do not fit.
        BlocksHost.FillAllBut([.. BlocksHost.Row(0, 9), .. BlocksHost.Row(9, 9)]);
        // Called without shapes, Tray just clears the four slots, so the message that follows has
        // to deal all three pieces. The third piece only needs to exist; it may not fit.
        BlocksHost.Tray(host);
        Msg.Send(MsgID.RefashButtom, -1);
        host.RunFor(0.5);
        var ctrl = G._Ctrl!;
        Assert.All([0, 1, 2], k => Assert.NotNull(ctrl._Groups[k]));
        Assert.True(ElsPanelUI.CheckCanPush(ctrl._Groups[0]!.OffSet));
        Assert.True(ElsPanelUI.CheckCanPush(ctrl._Groups[1]!.OffSet));
    }

    /// <summary>
    /// The border is half the best score: with a best of 5000, a score of 2499 falls below it and
    /// 2500 does not.
    /// </summary>
    [Theory]
    [InlineData(2499, "ElsScoreWnd")]
    [InlineData(2500, "1010ContinueWnd")]
    public void A_weak_game_is_offered_protection_a_fair_one_the_continue(int score, string window)
    {
        using var host = BlocksHost.Start();
        SetScores(score, 5000);
        Msg.Send(MsgID.Over1010);
        host.RunFor(0.5);
        Assert.True(UiHost.HasWindow(window));
    }

    /// <summary>
    /// Half of a best of 0 is 0, and a score of 0 is not below that, so protection is not offered.
    /// The first ending uses up the continue by setting _IsContinued, and the second goes straight
    /// to the game-over window.
    /// </summary>
    [Fact]
    public void Best_0_and_score_0_offer_the_continue_and_only_once_a_game()
    {
        using var host = BlocksHost.Start();
        Msg.Send(MsgID.Over1010);
        host.RunFor(0.5);
        Assert.True(UiHost.HasWindow("1010ContinueWnd"));
        Assert.True(G._IsContinued);
        Msg.Send(MsgID.Over1010);
        host.RunFor(0.5);
        Assert.True(UiHost.HasWindow("ElsGameOverWnd"));
    }

    /// <summary>
    /// One free cell takes none of the three shapes, so the pieces are grey in both cases. What
    /// differs is whether the player can still pay the 10 coins for parking one in the empty box.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(9, true)]
    public void With_an_empty_box_and_every_piece_blocked_10_coins_keep_the_game_going(int coins, bool over)
    {
        using var host = BlocksHost.Start();
        BlocksHost.FillAllBut((0, 0));
        BlocksHost.Coins(coins);
        BlocksHost.Tray(host, 1, 3, 8);
        Assert.Equal(over, G._Wnd!._IsGameOver);
        Assert.All([0, 1, 2], k => Assert.True(G._Wnd._Groups[k]!.IsGray));
    }

    [Fact]
    public void A_blocked_piece_in_the_box_ends_the_game_whatever_the_balance()
    {
        using var host = BlocksHost.Start();
        BlocksHost.FillAllBut((0, 0));
        BlocksHost.Coins(500);
        // The fourth shape goes to slot 3, the box. With the box occupied, parking is no way out,
        // however many coins there are.
        BlocksHost.Tray(host, 1, 3, 8, 4);
        Assert.True(G._Wnd!._IsGameOver);
        host.RunFor(2);
        Assert.True(UiHost.HasWindow("NoMoveWnd"));
    }

    [Fact]
    public void The_continue_gives_three_single_cells_and_the_board_back_in_colour()
    {
        using var host = BlocksHost.Start();
        BlocksHost.FillAllBut((0, 0));
        BlocksHost.Coins(0);
        BlocksHost.Tray(host, 1, 3, 8);
        host.RunFor(2);
        // Confirms that the ending really greyed the board; otherwise the colour check after the
        // continue would prove nothing.
        Assert.True(BlocksHost.Board._Datas[5, 5].IsGray);
        G.ThreeSingles();
        host.RunFor(3);
        Assert.All([0, 1, 2], k => Assert.Equal(PoolType.Zfx1_1, G._Ctrl!._Groups[k]!._PoolType));
        Assert.False(G._Wnd!._IsGameOver);
        Assert.All(BlocksHost.Board._Datas.Cast<ElsUnitUI>(), c => Assert.False(c.IsGray));
        host.AssertNoProblems();
    }

    [Fact]
    public void Passing_the_old_best_opens_the_best_window_once_a_game()
    {
        using var host = BlocksHost.Start();
        var seen = new core.RecordingMessager(MsgID.ElsBest);
        PlayerPrefsMgr.SetInt(ElsParams.MaxScoreKey, 100);
        // The new ElsParams picks up the best of 100 just stored. The score then runs 50, 110,
        // 120: only the step to 110 passes the old best and sends the message, while the step to
        // 120 still raises the best silently.
        var p = G._Params = new ElsParams();
        p.AddScore(50);
        p.AddScore(60);
        p.AddScore(10);
        Assert.Single(seen.Received);
        Assert.Equal(120, p._MaxScore);
    }

    [Fact]
    public void While_the_best_is_0_no_best_window_opens()
    {
        using var host = BlocksHost.Start();
        var seen = new core.RecordingMessager(MsgID.ElsBest);
        G._Params!.AddScore(10);
        Assert.Empty(seen.Received);
    }

    /// <summary>
    /// What exceeds a full bar is dropped: 9990 + 40 moves to stage 1 with 0, not 30. A bar that
    /// isn't full just adds up, 1000 + 500 = 1500. Stage 3 also empties when filled but stays at
    /// stage 3.
    /// </summary>
    [Theory]
    [InlineData(0, 9990, 40, 1, 0)]
    [InlineData(0, 1000, 500, 0, 1500)]
    [InlineData(3, 79990, 40, 3, 0)]
    public void The_reward_bar_fills_pays_and_starts_the_next_stage(int stage, int value, int gain, int nextStage, int nextValue)
    {
        using var host = BlocksHost.Start();
        var bar = G._Wnd!._ToolsPanel!._RewardBar;
        bar.InitBar(stage, value);
        bar.SetBar(gain, 0);
        Assert.Equal(nextStage, bar.Coins_Num);
        Assert.Equal(nextValue, PlayerPrefsMgr.GetInt(Tools_RewardBar.ValueKey, -1));
    }

    [Fact]
    public void A_fill_pays_its_coins_when_the_third_coin_lands_and_the_bonus_counts_in_the_next_stage()
    {
        using var host = BlocksHost.Start();
        BlocksHost.Coins(0);
        var bar = G._Wnd!._ToolsPanel!._RewardBar;
        bar.InitBar(0, 9990);
        bar.SetBar(40, 100);
        Assert.Equal(1, bar.Coins_Num);
        // The gain's overflow of 30 is lost, but the bonus of 100 is added after the stage change
        // and so survives as the new value. Stage and value are settled at once; the coins arrive
        // only after their flight.
        Assert.Equal(100, PlayerPrefsMgr.GetInt(Tools_RewardBar.ValueKey, -1));
        host.RunFor(4);
        Assert.Equal(20, Msg.GetCoins());
    }

    [Theory]
    [InlineData(MsgID.Restart1010)]
    [InlineData(MsgID.Close1010)]
    public void A_payout_in_flight_still_lands_when_the_player_restarts_or_goes_home(MsgID leave)
    {
        using var host = BlocksHost.Start();
        BlocksHost.Coins(0);
        var bar = G._Wnd!._ToolsPanel!._RewardBar;
        bar.InitBar(0, 9990);
        bar.SetBar(40, 0);
        // Stops early in the flight, so that leaving the game happens while the 20 coins are still
        // unpaid.
        host.RunFor(0.1);
        Msg.Send(leave, 0);
        host.RunFor(4);
        Assert.Equal(20, Msg.GetCoins());
        host.AssertNoProblems();
    }

    [Fact]
    public void A_payout_in_flight_is_credited_and_written_when_the_app_quits()
    {
        using var host = BlocksHost.Start();
        BlocksHost.Coins(0);
        var bar = G._Wnd!._ToolsPanel!._RewardBar;
        bar.InitBar(0, 9990);
        bar.SetBar(40, 0);
        host.RunFor(0.1);

        host.Quit();

        // Both values are read from the host's preferences after quitting, which shows that the
        // payout was stored and not merely added in memory. The stage must be stored with it, or
        // the same fill could pay again.
        Assert.Equal(20, host.Prefs.GetInt(ShopMgr.CoinKey, 0));
        Assert.Equal(1, host.Prefs.GetInt(Tools_RewardBar.StageKey, 0));
    }

    [Theory]
    [InlineData(1, 9, 4, 6, 3)]
    [InlineData(2, 13, 4, 4, 6)]
    public void Guide_boards_2_and_3_take_their_piece_in_one_place_and_clear_their_lines(int board, int shape, int x, int y, int lines)
    {
        using var host = BlocksHost.Start();
        GuideBoards.Lay(BlocksHost.Board, board);
        var piece = ElsRandom.Take(shape)!;
        piece._RotateIndex = 0;
        // AllConfirm returns the number of places that fit and leaves the cells in allConfirm1.
        // With one place, its first cell is the anchor, and highlighting the whole list stands in
        // for the drop, since highlighted cells count towards full lines.
        Assert.Equal(1, BlocksHost.Board.AllConfirm(piece));
        Assert.Same(BlocksHost.Board._Datas[x, y], BlocksHost.Board.allConfirm1[0]);
        foreach (var cell in BlocksHost.Board.allConfirm1)
            cell.SetHighlight(0);
        Assert.Equal(lines, ElsPanelUI.GetBomBlock([]));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(800, 500, 0)]
    [InlineData(800, 0, 1)]
    public void The_history_ignores_games_of_0_and_protected_games(int score, int carried, int recorded)
    {
        using var host = CoreHost();
        // A carried score above 0 marks a protected game, which must not enter the history. The
        // field is static, hence the reset in the finally block even when an assertion fails.
        ElsParams._LogScoreNum = carried;
        try
        {
            Av7Day.AvScore(score);
            Assert.Equal(recorded, Av7Day._ToolsNum);
        }
        finally
        {
            ElsParams.ResetStatic();
            Av7Day.ResetStatic();
        }
    }

    [Fact]
    public void A_damaged_game_count_starts_again_at_0_and_the_next_game_is_recorded_as_the_first()
    {
        using var host = BlocksHost.Start(() =>
        {
            PlayerPrefsMgr.SetInt(Av7Day.NumKey, -3);
            PlayerPrefsMgr.SetInt(ElsParams.ScoreKey, 420);
            // Parameters are rebuilt so that the game holds the stored score of 420 when the
            // restart records it. The count of -3 is treated as 0, so this game becomes number 1
            // and its score lands at index 1.
            G._Params = new ElsParams();
        });
        Msg.Send(MsgID.Restart1010, 0);
        host.RunFor(1);
        Assert.Equal(1, PlayerPrefsMgr.GetInt(Av7Day.NumKey, 0));
        Assert.Equal(420, Av7Day._ToolsScore7Day[1]);
        Assert.Single(host.Log.Entries, e => e.Message.Contains("game count -3 is damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void A_game_saved_half_way_comes_back_after_a_restart()
    {
        using var folder = new TempFolder();
        int key;
        using (var store = FilePreferenceStore.Open(folder.Path))
        using (var host = BlocksHost.Start(options: new HeadlessOptions { Prefs = store }))
        {
            BlocksHost.Tray(host, 0, 1, 1);
            // Shape 0 is a single cell; this finger point brings it onto column 2, row 7.
            host.Drag(G._Wnd!.SlotPosition(0), BlocksHost.Board.CellPosition(2, 7) + new Vector2(34, 34) - ElsGroupUI._TouchOffSetY);
            host.RunFor(1);
            key = G._Ctrl!._Groups[1]!.GetOnlyKey();
            PlayerPrefsMgr.SetInt(ElsAddOneCtrl.Key(1), key);
            host.RunFor(1.5);
            host.Quit();
        }

        using var reopened = FilePreferenceStore.Open(folder.Path);
        using var next = BlocksHost.Start(options: new HeadlessOptions { Prefs = reopened });
        Assert.Equal(ElsStatus.FILL, BlocksHost.Board._Datas[2, 7].Status);
        Assert.Equal(10, G._Params!.score);
        // The slot of the placed piece must come back empty, not refilled, because two other
        // pieces were still waiting.
        Assert.Null(G._Ctrl!._Groups[0]);
        Assert.Equal(key, G._Ctrl._Groups[1]!.GetOnlyKey());
        next.AssertNoProblems();
    }

    [Fact]
    public void A_new_best_and_its_period_bests_survive_a_restart_and_a_new_day_starts_its_own()
    {
        using var folder = new TempFolder();
        var clock = new FixedClock(2026, 12, 23);
        using (var store = FilePreferenceStore.Open(folder.Path))
        using (var host = BlocksHost.Start(options: new HeadlessOptions { Prefs = store }))
        {
            TimeUtils.Clock = clock;
            BlocksHost.Tray(host, 0, 1, 1);
            host.Drag(G._Wnd!.SlotPosition(0), BlocksHost.Board.CellPosition(2, 7) + new Vector2(34, 34) - ElsGroupUI._TouchOffSetY);
            host.RunFor(1.5);
            Assert.Equal(10, G._Params!._MaxScore);
            host.Quit();
        }

        using var reopened = FilePreferenceStore.Open(folder.Path);
        using var next = BlocksHost.Start(options: new HeadlessOptions { Prefs = reopened });
        TimeUtils.Clock = clock;
        Assert.Equal(10, G._Params!._MaxScore);
        Assert.Equal(10, Msg.Send(MsgID.ElsMaxScore)?._I);
        var today = new Game.games.blocks.Sudu.SuduLog();
        Assert.Equal((10, 10, 10, 10), (today._BestDay, today._BestWeek, today._BestMonth, today._BestYear));
        // 24 December 2026 is a Thursday in the same week, month and year, so only the day's best
        // falls back to 0. A new SuduLog is built after the clock moves to read the bests for that
        // date.
        clock.Now = clock.Now.AddDays(1);
        var tomorrow = new Game.games.blocks.Sudu.SuduLog();
        Assert.Equal((0, 10, 10, 10), (tomorrow._BestDay, tomorrow._BestWeek, tomorrow._BestMonth, tomorrow._BestYear));
    }

    private static GameHost CoreHost() => core.CoreHost.BootWithBus();

    private static void SetScores(int score, int best)
    {
        // Both scores must be stored before ElsParams is built, because the new object takes them
        // from the preferences.
        PlayerPrefsMgr.SetInt(ElsParams.MaxScoreKey, best);
        PlayerPrefsMgr.SetInt(ElsParams.ScoreKey, score);
        G._Params = new ElsParams();
    }
}
