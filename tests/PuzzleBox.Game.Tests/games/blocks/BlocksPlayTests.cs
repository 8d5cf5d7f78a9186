/*
 * Checks the rules of play on the board: which cells are free, when lines count as full, how far a
 * piece snaps, what a drop scores and where the gain text appears. Some tests set cells directly
 * and ask the static methods of ElsPanelUI or ElsGroupUI, others drag a piece from the tray and
 * read score, board and saved text afterwards. The board has ten columns and ten rows, addressed
 * as column, then row.
 */
using Xunit;
using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Game.games.blocks;

namespace PuzzleBox.Game.Tests.games.blocks;

public sealed class BlocksPlayTests
{
    /// <summary>The finger point that brings a single cell's top-left onto cell (x, y).</summary>
    private static Vector2 FingerOver(int x, int y) =>
        BlocksHost.Board.CellPosition(x, y) + new Vector2(34, 34) - ElsGroupUI._TouchOffSetY;

    [Fact]
    public void Cell_free_rules()
    {
        using var host = BlocksHost.Start();
        var cell = BlocksHost.Board._Datas[3, 3];
        Assert.True(cell.CanPush());
        // Being marked for clearing neither blocks an empty cell nor frees a filled one. Ready is
        // different: it makes even an empty cell refuse a piece.
        cell.SetReadyBom(true);
        Assert.True(cell.CanPush());
        cell.SetReadyBom(false);
        cell.SetStatus(ElsStatus.FILL);
        cell.SetReadyBom(true);
        Assert.False(cell.CanPush());
        cell.SetStatus(ElsStatus.NONE);
        cell.Ready();
        Assert.False(cell.CanPush());
        host.AssertNoProblems();
    }

    [Fact]
    public void Anchors_off_the_board_fail_and_nouse_rows_never_clear()
    {
        using var host = BlocksHost.Start();
        var horizontal = new Zfx1x2 { _RotateIndex = 1 };
        // In this orientation the piece also needs the cell to the right of its anchor. Column 9
        // would need a column 10, while column 8 uses 8 and 9.
        Assert.False(horizontal.Confirm(BlocksHost.Board._Datas[9, 0]));
        Assert.True(horizontal.Confirm(BlocksHost.Board._Datas[8, 0]));

        BlocksHost.Fill(BlocksHost.Row(4, 7));
        // Row 4 now has nine filled cells and one NOUSE cell, so it has no gap but still isn't a
        // full line.
        BlocksHost.Board._Datas[7, 4].SetStatus(ElsStatus.NOUSE);
        Assert.Equal(0, ElsPanelUI.GetBomBlock([]));
    }

    [Fact]
    public void A_crossing_is_listed_once_and_both_lines_count()
    {
        using var host = BlocksHost.Start();
        BlocksHost.Fill(BlocksHost.Row(2));
        BlocksHost.Fill(BlocksHost.Column(5));
        var cells = new List<ElsUnitUI>();
        Assert.Equal(2, ElsPanelUI.GetBomBlock(cells));
        // Ten cells in the row and ten in the column share one, at column 5, row 2, so 19 are
        // listed.
        Assert.Equal(19, cells.Count);
    }

    [Theory]
    [InlineData(43f, true)]
    [InlineData(43.5f, false)]
    public void Snap_reaches_43_design_pixels(float distance, bool snaps)
    {
        using var host = BlocksHost.Start();
        // With a single free cell there is only one candidate, so the result depends on distance
        // alone. The reach includes 43 itself.
        BlocksHost.Fill([.. Enumerable.Range(0, 10).SelectMany(x => Enumerable.Range(0, 10).Select(y => (x, y))).Where(c => c != (0, 0))]);
        var free = BlocksHost.Board._Datas[0, 0];
        var found = ElsPanelUI.GetMinDis(free.xy - new Vector2(distance, 0));
        Assert.Equal(snaps, found is not null);
    }

    [Fact]
    public void A_single_cell_that_completes_nothing_scores_10_and_is_saved()
    {
        using var host = BlocksHost.Start();
        BlocksHost.Tray(host, 0, 1, 1);
        var start = BlocksHost.Game._Wnd!.SlotPosition(0);
        host.Drag(start, FingerOver(2, 7));
        host.RunFor(1);
        Assert.Equal(ElsStatus.FILL, BlocksHost.Board._Datas[2, 7].Status);
        Assert.Equal(10, BlocksHost.Game._Params!.score);
        // The saved text names the filled cell by column and row joined together, here 2 and 7.
        Assert.Contains("27", PlayerPrefsMgr.GetString(ElsPanelUI.SaveKey), StringComparison.Ordinal);
        host.AssertNoProblems();
    }

    [Fact]
    public void A_drop_that_does_not_fit_goes_back_and_changes_nothing()
    {
        using var host = BlocksHost.Start();
        BlocksHost.Fill((2, 7));
        BlocksHost.Tray(host, 0, 1, 1);
        // Taken after the tray is laid out, so that only the failed drop could change the saved
        // text.
        var before = PlayerPrefsMgr.GetString(ElsPanelUI.SaveKey);
        var start = BlocksHost.Game._Wnd!.SlotPosition(0);
        host.Drag(start, FingerOver(2, 7));
        host.RunFor(1);
        Assert.Equal(0, BlocksHost.Game._Params!.score);
        Assert.True(BlocksHost.Game._Wnd!._Groups[0]!.InPlay);
        Assert.Equal(start, BlocksHost.Game._Wnd!._Groups[0]!._Root.Position);
        Assert.Equal(before, PlayerPrefsMgr.GetString(ElsPanelUI.SaveKey));
    }

    [Fact]
    public void A_3x3_that_clears_three_rows_and_three_columns_scores_2190()
    {
        using var host = BlocksHost.Start();
        for (var i = 4; i <= 6; i++)
        {
            // Fills rows and columns 4 to 6 except the square where they cross. The 3 x 3 piece
            // fills that gap and completes six lines at once.
            BlocksHost.Fill(BlocksHost.Row(i, 4, 5, 6));
            BlocksHost.Fill(BlocksHost.Column(i, 4, 5, 6));
        }

        BlocksHost.Tray(host, 13, 1, 1);
        var start = BlocksHost.Game._Wnd!.SlotPosition(0);
        // Cell 0 of the 3 x 3 is its top-left; the piece's centre is one cell further.
        host.Drag(start, FingerOver(5, 5));
        host.RunFor(2);
        // Nine cells at 10 points give 90, and the six lines add 2100. Every filled cell lies in
        // one of those lines, so the board ends empty.
        Assert.Equal(2190, BlocksHost.Game._Params!.score);
        Assert.All(BlocksHost.Board._Datas.Cast<ElsUnitUI>(), c => Assert.Equal(ElsStatus.NONE, c.Status));
        host.AssertNoProblems();
    }

    /// <summary>
    /// For one line, x is held between 70 and 540: 30 moves up to 70 and 700 down to 540. A
    /// position already inside, here with four lines, is unchanged.
    /// </summary>
    [Theory]
    [InlineData(30f, 900f, 1, 70f, 900f)]
    [InlineData(700f, 900f, 1, 540f, 900f)]
    [InlineData(300f, 900f, 4, 300f, 900f)]
    public void The_gain_text_keeps_off_the_screen_edges(float x, float y, int lines, float shownX, float shownY)
    {
        using var host = BlocksHost.Start();
        Assert.Equal(new Vector2(shownX, shownY), ElsGroupUI.GainTextPosition(new Vector2(x, y), lines));
    }

    [Theory]
    [InlineData(1, 89f, true)]
    [InlineData(2, 89f, false)]
    [InlineData(2, 90f, true)]
    public void A_gain_text_of_two_lines_or_more_lifts_off_the_celebration_it_would_cover(int lines, float dx, bool stays)
    {
        using var host = BlocksHost.Start();
        var good = ElsAddOneWnd._GoodXY;
        // The text starts 89 below the 90 limit in height. With two lines, 89 sideways is too
        // close as well, so y moves to 90 above the celebration; at 90 sideways it stays. One line
        // is never lifted here.
        var at = good + new Vector2(dx, -89);
        Assert.Equal(stays ? at.Y : good.Y - 90, ElsGroupUI.GainTextPosition(at, lines).Y);
    }

    [Fact]
    public void A_damaged_saved_board_starts_fresh_with_one_log_line()
    {
        // The text breaks off inside its list of values, so it can't be parsed. The board must
        // come up empty, with one log line and no reported problem.
        using var host = BlocksHost.Start(() => PlayerPrefsMgr.SetString(ElsPanelUI.SaveKey, "{\"keys\":[1,2],\"values\":[\"x\""));
        Assert.All(BlocksHost.Board._Datas.Cast<ElsUnitUI>(), c => Assert.Equal(ElsStatus.NONE, c.Status));
        Assert.Single(host.Log.Entries, e => e.Message.Contains("saved board is damaged", StringComparison.Ordinal));
        host.AssertNoProblems();
    }
}
