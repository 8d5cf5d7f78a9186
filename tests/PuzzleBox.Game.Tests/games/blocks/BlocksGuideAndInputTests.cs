/*
 * Exercises the block puzzle through its input: pausing, dragging with several fingers, the guided
 * first boards, the continue countdown, and leaving for the menu and returning. Guide tests pass
 * BlocksHost.Start an action that sets the guide key to 0; it runs after the host has marked the
 * guide as seen and before the game starts, so the guide opens. Drops are aimed by taking the
 * piece's own offset and the touch offset from a cell position. Leaving and returning are done by
 * message, quitting by closing the host and booting another on the same folder.
 */
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Input;
using PuzzleBox.Engine.Storage;
using PuzzleBox.Game.core;
using PuzzleBox.Game.games.blocks;
using PuzzleBox.Game.ui;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.games.blocks;

public sealed class BlocksGuideAndInputTests
{
    [Fact]
    public void Esc_pauses_the_game_with_its_own_pause_window_and_continue_resumes_it()
    {
        using var host = BlocksHost.Start();
        host.Press(Key.Escape);
        host.RunFor(0.5);
        Assert.True(UiHost.HasWindow("1010PauseWnd"));
        // The window alone isn't enough: the game status must change too, and continuing has to
        // set it back.
        Assert.Equal(GameCoreStatus.STOP, BlocksHost.Game._Status);
        host.TapNode("_ContinueBtn");
        host.RunFor(1);
        Assert.Equal(GameCoreStatus.PLAYER, BlocksHost.Game._Status);
        host.AssertNoProblems();
    }

    [Fact]
    public void A_second_finger_while_a_piece_is_dragged_takes_no_other_piece()
    {
        using var host = BlocksHost.Start();
        BlocksHost.Tray(host, 1, 1, 1);
        var wnd = BlocksHost.Game._Wnd!;
        // A piece is drawn away from the finger, and its first cell away from its centre. Both
        // offsets come off the cell position so that the piece, not the finger, lands on column 3,
        // row 3.
        var target = BlocksHost.Board.CellPosition(3, 3) - wnd._Groups[0]!._BigOffSetData - ElsGroupUI._TouchOffSetY;
        host.DragAndHold(wnd.SlotPosition(0), target);
        // The second finger goes down and up over slot 2 while the first still holds its piece.
        // Neither event may pick up that piece or end the running drag.
        host.PointerDown(wnd.SlotPosition(2), pointerId: 1);
        host.Step(GameHost.FrameSeconds);
        host.PointerUp(wnd.SlotPosition(2), pointerId: 1);
        host.Step(GameHost.FrameSeconds);
        host.PointerUp(target);
        host.RunFor(1);

        var cells = BlocksHost.Board._Datas.Cast<ElsUnitUI>().ToList();
        // Just the two cells of the dragged piece are filled, at 10 points each, and no highlight
        // from the drag is left behind.
        Assert.Equal(2, cells.Count(c => c.Status == ElsStatus.FILL));
        Assert.DoesNotContain(cells, c => c.Status == ElsStatus.HIGHLIGHT);
        Assert.Equal(20, BlocksHost.Game._Params!.score);
        Assert.True(wnd._Groups[2]!.InPlay);
        host.AssertNoProblems();
    }

    [Fact]
    public void Leaving_the_game_takes_the_finger_pointing_to_the_box_with_it()
    {
        using var host = BlocksHost.Start();
        // Two free cells take none of the three shapes, but 50 coins can pay for the box. The game
        // therefore goes on and the finger points to the box.
        BlocksHost.FillAllBut((0, 0), (1, 0));
        BlocksHost.Coins(50);
        BlocksHost.Tray(host, 3, 8, 13);
        Assert.False(Finger.isStop);
        Msg.Send(MsgID.Close1010);
        host.RunFor(1);
        Assert.True(Finger.isStop);
    }

    [Fact]
    public void Leaving_during_a_pause_of_the_guide_and_coming_back_goes_on_with_the_next_board()
    {
        using var host = BlocksHost.Start(() => PlayerPrefsMgr.SetInt(Game.games.blocks.ELS.Guide._Key, 0));
        var wnd = BlocksHost.Game._Wnd!;
        var square = wnd._Groups[1]!;
        host.Drag(wnd.SlotPosition(1), BlocksHost.Board.CellPosition(4, 4) - square._BigOffSetData - ElsGroupUI._TouchOffSetY);
        // Short enough to leave during the pause between the drop and the next board. The 3
        // seconds after closing then let that pause run out while the game is away.
        host.RunFor(0.6);
        Msg.Send(MsgID.Close1010);
        host.RunFor(3);
        Msg.Send(MsgID.Start1010AddOne);
        host.RunFor(1);

        // The piece in slot 1 belongs to the next board, so the guide has advanced instead of
        // repeating the square. The NOUSE cell and the moving finger show that the guide is still
        // active.
        Assert.Equal(PoolType.Zfx1x3_1_1, BlocksHost.Game._Ctrl!._Groups[1]?._PoolType);
        Assert.True(BlocksHost.Game._Wnd!._Groups[1]!.InPlay);
        Assert.Equal(ElsStatus.NOUSE, BlocksHost.Board._Datas[0, 0].Status);
        Assert.False(Finger.isStop);
        host.AssertNoProblems();
    }

    [Fact]
    public void A_guide_left_half_way_is_not_shown_again_after_a_restart()
    {
        using var folder = new TempFolder();
        using (var store = FilePreferenceStore.Open(folder.Path))
        using (var host = BlocksHost.Start(() => PlayerPrefsMgr.SetInt(Game.games.blocks.ELS.Guide._Key, 0), new HeadlessOptions { Prefs = store }))
        {
            Assert.True(Game.games.blocks.ELS.Guide.IsRunning);
            // NOUSE in the corner is a sign of a guide board; an ordinary empty board has NONE
            // there, as the second run checks.
            Assert.Equal(ElsStatus.NOUSE, BlocksHost.Board._Datas[0, 0].Status);
            host.Quit();
        }

        using var reopened = FilePreferenceStore.Open(folder.Path);
        using var next = BlocksHost.Start(options: new HeadlessOptions { Prefs = reopened });
        Assert.False(Game.games.blocks.ELS.Guide.IsRunning);
        Assert.Equal(ElsStatus.NONE, BlocksHost.Board._Datas[0, 0].Status);
    }

    [Fact]
    public void The_first_guide_board_clears_its_two_rows_with_the_square()
    {
        using var host = BlocksHost.Start(() => PlayerPrefsMgr.SetInt(Game.games.blocks.ELS.Guide._Key, 0));
        var wnd = BlocksHost.Game._Wnd!;
        Assert.Equal(PoolType.Zfx2x2, BlocksHost.Game._Ctrl!._Groups[1]!._PoolType);
        Assert.NotNull(BlocksHost.Board._Tips);
        var square = wnd._Groups[1]!;
        var finger = BlocksHost.Board.CellPosition(4, 4) - square._BigOffSetData - ElsGroupUI._TouchOffSetY;
        host.Drag(wnd.SlotPosition(1), finger);
        host.RunFor(3);
        // The square has 4 cells at 10 points each, and the two cleared rows bring another 300.
        Assert.Equal(40 + 300, BlocksHost.Game._Params!.score);
        host.AssertNoProblems();
    }

    [Fact]
    public void A_guide_board_quit_after_its_drop_comes_back_as_a_fresh_board_without_its_dead_cells()
    {
        using var folder = new TempFolder();
        using (var store = FilePreferenceStore.Open(folder.Path))
        using (var host = BlocksHost.Start(() => PlayerPrefsMgr.SetInt(Game.games.blocks.ELS.Guide._Key, 0), new HeadlessOptions { Prefs = store }))
        {
            var wnd = BlocksHost.Game._Wnd!;
            var square = wnd._Groups[1]!;
            host.Drag(wnd.SlotPosition(1), BlocksHost.Board.CellPosition(4, 4) - square._BigOffSetData - ElsGroupUI._TouchOffSetY);
            // After 1 second the drop is already scored, but the guide hasn't moved on. Quitting
            // here checks that the NOUSE cells aren't restored as part of a normal board while the
            // 340 points are kept.
            host.RunFor(1);
            Assert.Equal(340, BlocksHost.Game._Params!.score);
            host.Quit();
        }

        using var reopened = FilePreferenceStore.Open(folder.Path);
        using var next = BlocksHost.Start(options: new HeadlessOptions { Prefs = reopened });
        Assert.All(BlocksHost.Board._Datas.Cast<ElsUnitUI>(), c => Assert.Equal(ElsStatus.NONE, c.Status));
        Assert.Equal(340, BlocksHost.Game._Params!.score);
        next.AssertNoProblems();
    }

    /// <summary>
    /// The label drops by one each second: half a second in it still shows 9, and after nine full
    /// seconds it shows 0.
    /// </summary>
    [Theory]
    [InlineData(0.5, "9")]
    [InlineData(9.5, "0")]
    public void The_continue_counts_down_from_9_to_0(double seconds, string shown)
    {
        using var host = BlocksHost.Start();
        Msg.Send(MsgID.Over1010);
        host.RunFor(seconds);
        Assert.Equal(shown, host.TextAt("_TimeLabel"));
    }

    [Fact]
    public void A_watched_video_in_the_continue_gives_the_three_single_cells()
    {
        using var host = BlocksHost.Start();
        host.RunFor(3);
        BlocksHost.FillAllBut((0, 0));
        BlocksHost.Coins(0);
        BlocksHost.Tray(host, 1, 3, 8);
        host.RunFor(6);
        // The names of the open windows are the failure message, so a failed run tells which step
        // of the ending it was stuck in.
        Assert.True(UiHost.HasWindow("1010ContinueWnd"), string.Join(",", UiHost.Root._Data.Select(w => w._WndName)));
        host.TapNode("_ContinueAdsBtn");
        host.RunFor(9);
        Assert.Equal(PoolType.Zfx1_1, BlocksHost.Game._Ctrl!._Groups[0]?._PoolType);
    }

    [Fact]
    public void Leaving_for_the_menu_and_coming_back_shows_the_same_board_and_pieces()
    {
        using var host = BlocksHost.Start();
        var wnd = BlocksHost.Game._Wnd!;
        var piece = wnd._Groups[0]!;
        // Fills allConfirm1 with the cells where this piece fits. The dealt shape depends on the
        // random seed, so the target is looked up instead of fixed.
        BlocksHost.Board.AllConfirm(piece.OffSet);
        var anchor = BlocksHost.Board.allConfirm1[0];
        BlocksHost.Drop(host, wnd.SlotPosition(0), BlocksHost.Board.CellPosition(anchor._X, anchor._Y) - piece._BigOffSetData - ElsGroupUI._TouchOffSetY);
        host.RunFor(1);
        Assert.Null(BlocksHost.Game._Ctrl!._Groups[0]);
        // The keys are taken before leaving, so they describe the tray after the drop. Slot 0 is
        // empty and counts as 0, which is why the comparison below maps a missing piece to 0 as
        // well.
        var keys = Enumerable.Range(0, 4).Select(k => PlayerPrefsMgr.GetInt(ElsAddOneCtrl.Key(k), 0)).ToList();
        Msg.Send(MsgID.Close1010);
        host.RunFor(1);
        Msg.Send(MsgID.Start1010AddOne);
        host.RunFor(1);
        Assert.Equal(ElsStatus.FILL, BlocksHost.Board._Datas[anchor._X, anchor._Y].Status);
        Assert.Equal(keys, BlocksHost.Game._Ctrl!._Groups.Select(g => g?.GetOnlyKey() ?? 0).ToList());
        Assert.All([1, 2], k => Assert.True(BlocksHost.Game._Wnd!._Groups[k]!.InPlay));
        host.AssertNoProblems();
    }
}
