/*
 * Exercises DiceHistory against the string it keeps in PlayerPrefsMgr: a round trip through Save
 * and LoadHistory, then hand-written saves that are partly bad, unreadable, empty or full.
 * LoadHistory fills the static board in DiceDataMgr, which has to be empty beforehand for the
 * result to come from the save alone.
 */
using Dice;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.core;
using Xunit;

namespace PuzzleBox.Game.Tests.games.dice.board;

/// <summary>Saving and restoring the unfinished board, damaged saves included.</summary>
public class SavedBoardTests
{
    [Fact]
    public void A_saved_board_restores_to_the_same_board_markings_included()
    {
        using var host = DiceHost.Boot(out _);
        DiceHost.Place(host, "0:1 202:6:2 404:15:4 103:9");
        DiceHistory.Save();
        var saved = DiceHost.Board();
        // Without this reset the old dice would still lie there and the comparison would prove
        // nothing.
        DiceDataMgr.ResetStatic();
        DiceHistory.LoadHistory(null);
        Assert.Equal(saved, DiceHost.Board());
    }

    /// <summary>
    /// A saved value is marking * 10000 + face value, so 20006 is a 6 with marking 2. Face values 0
    /// and 16, the marking in 60001 and the negative number are dropped. Of two entries for one
    /// cell the first stays, and key 999 is no cell.
    /// </summary>
    [Theory]
    [InlineData("{\"keys\":[202,0,1,2,3],\"values\":[20006,0,16,60001,-5]}", "202:6:2")]
    [InlineData("{\"keys\":[202,202,1],\"values\":[3,4,5]}", "1:5 202:3")]
    [InlineData("{\"keys\":[999,1],\"values\":[3,4]}", "1:4")]
    public void Restoring_drops_values_out_of_range_and_cells_taken_twice(string saved, string board)
    {
        using var host = DiceHost.Boot(out _);
        PlayerPrefsMgr.SetString(DiceHistory.Key, saved);
        DiceHistory.LoadHistory(null);
        Assert.Equal(board, DiceHost.Board());
    }

    /// <summary>
    /// Unreadable text is logged once, a well-formed save without dice not at all. Both reset score
    /// and lives, keep the best score and still run the callback once.
    /// </summary>
    [Theory]
    [InlineData("not a board", 1)]
    [InlineData("{\"keys\":[1,2", 1)]
    [InlineData("{\"keys\":[],\"values\":[]}", 0)]
    public void A_damaged_or_empty_save_starts_a_new_game_and_keeps_the_other_data(string saved, int logLines)
    {
        using var host = DiceHost.Boot(out _);
        PlayerPrefsMgr.SetString(DiceHistory.Key, saved);
        GlobalData._Score = 77;
        GlobalData._HigthScore = 900;
        var called = 0;
        DiceHistory.LoadHistory(() => called++);
        Assert.Equal(1, called);
        Assert.Empty(DiceDataMgr._Datas);
        Assert.Equal((0, 900, GlobalData._MaxRev), (GlobalData._Score, GlobalData._HigthScore, GlobalData._Life));
        Assert.Equal(logLines, host.Log.Entries.Count(e => e.Message.Contains("DiceHistory", StringComparison.Ordinal)));
        Assert.DoesNotContain(host.Log.Entries, e => e.Type is LogType.Error or LogType.Exception);
    }

    [Fact]
    public void A_full_saved_board_starts_a_new_game()
    {
        using var host = DiceHost.Boot(out _);
        DiceHost.Place(host, DiceHost.Full(1, 2));
        DiceHistory.Save();
        DiceDataMgr.ResetStatic();
        // With all 25 cells taken, loading deals no dice and clears the stored save too.
        DiceHistory.LoadHistory(null);
        Assert.Empty(DiceDataMgr._Datas);
        Assert.Equal(string.Empty, PlayerPrefsMgr.GetString(DiceHistory.Key));
    }
}
