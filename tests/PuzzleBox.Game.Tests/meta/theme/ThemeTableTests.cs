/*
 * Loads a small theme table from temporary assets and checks that ThemeMgr.InitMgr keeps the rows
 * with a usable price. Row 2 has text as its price and row 3 a negative number; each must be
 * dropped with its own error line while rows 1 and 4 load.
 */
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.Tests.config;
using Xunit;

namespace PuzzleBox.Game.Tests.meta.theme;

public sealed class ThemeTableTests : IDisposable
{
    private readonly TempAssets _assets = new();

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void A_row_whose_price_is_not_a_number_is_left_out_with_a_line_naming_table_and_row()
    {
        _assets.Table(
            "theme",
            "编号\t页\t金币\t视频",
            "ID\tIndex\tCoin\tVideo",
            "1\t0\t0\t0",
            "2\t0\tlots\t0",
            "3\t0\t-5\t0",
            "4\t0\t500\t0");
        using var host = ConfigHost.Boot(_assets);
        _ = new MessageCenter();

        new ThemeMgr().InitMgr();

        Assert.Equal([1, 4], ThemeMgr.Rows.Keys.Order());
        // A dropped row reads as null and as locked, not as free.
        Assert.Null(ThemeData.Row(2, ThemeData.BackgroundPage));
        Assert.False(ThemeData.IsUnlocked(2, ThemeData.BackgroundPage));
        // Errors from other sources are filtered out; the indexes below rely on the log following
        // table order.
        var skipped = host.Log.Entries.Where(e => e.Type == LogType.Error && e.Message.StartsWith("ThemeMgr", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, skipped.Count);
        Assert.All(skipped, e => Assert.Contains("table \"theme\"", e.Message, StringComparison.Ordinal));
        Assert.Contains("row ID 2 page 0", skipped[0].Message, StringComparison.Ordinal);
        Assert.Contains("row ID 3 page 0", skipped[1].Message, StringComparison.Ordinal);
    }
}
