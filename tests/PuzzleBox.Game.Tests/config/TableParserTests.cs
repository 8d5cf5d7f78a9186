/*
 * Checks how tab-separated table files become typed rows and what is logged when they are faulty.
 * Each test writes a table of captions, member names and data lines, boots a host and reads the
 * rows through a manager such as LevelManager or FixtureManager. Tables must be written before the
 * first read, since even a failed load is remembered. Problems are checked by their exact wording,
 * because file, line and column are what someone editing a table has to go by.
 */
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.config;
using Xunit;

namespace PuzzleBox.Game.Tests.config;

public sealed class TableParserTests : IDisposable
{
    private const string Names = "Id\tText\tKind\tSmall\tTiny\tRatio\tPrecise";
    private readonly TempAssets _assets = new();

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void A_level_line_gives_one_row_under_its_key()
    {
        _assets.Table("Exp", "等级\t经验\t星星", "_ID\t_Exp\t_Stars", "1\t100\t3");
        using var host = ConfigHost.Boot(_assets);

        var rows = LevelManager.GetDatas();

        Assert.NotNull(rows);
        var row = Assert.Single(rows);
        Assert.Equal((1, 100, 3), (row._ID, row._Exp, row._Stars));
        // The look-up by key hands out the same object as the array, not a second copy of the row.
        Assert.Same(row, LevelManager.GetSingleData(1));
        Assert.Null(LevelManager.GetSingleData(2));
        host.AssertNoProblems();
    }

    [Fact]
    public void Every_kind_of_cell_converts_and_missing_cells_keep_defaults()
    {
        // The second row stops after three cells. The last argument holds two rows with a blank
        // line between them, so four rows come out. Kind is given both as a name and as a number:
        // "1" reads as Red and "5" as Blue.
        _assets.Table(
            "fixture",
            "captions",
            Names,
            "1\thello\tBlue\t65535\t255\t1.5\t-2.25",
            "2\t\t1",
            "3\tshort\r\n\r\n4\t\"quoted\"\t5\t\t7");
        using var host = ConfigHost.Boot(_assets);

        var rows = FixtureManager.GetDatas()!;

        Assert.Equal(4, rows.Length);
        var full = rows[0];
        Assert.Equal(("hello", FixtureKind.Blue, (ushort)65535, (byte)255, 1.5f, -2.25), (full.Text, full.Kind, full.Small, full.Tiny, full.Ratio, full.Precise));
        Assert.Equal((string.Empty, FixtureKind.Red, (ushort)0), (rows[1].Text, rows[1].Kind, rows[1].Small));
        Assert.Equal(("short", FixtureKind.None, 0.0), (rows[2].Text, rows[2].Kind, rows[2].Precise));
        Assert.Equal(("quoted", FixtureKind.Blue, (byte)7), (rows[3].Text, rows[3].Kind, rows[3].Tiny));
        // Empty and missing cells are no faults: they leave the member's default without an error.
        host.AssertNoProblems();
    }

    /// <summary>
    /// Doubled quotes are folded before the outer pair is dropped. "a""b" becomes "a"b" and then
    /// a"b, while a cell of just two quotes folds to one, which is no pair and stays. A quote at
    /// one end only is kept.
    /// </summary>
    [Theory]
    [InlineData("\"a\"\"b\"", "a\"b")]
    [InlineData("\"\"", "\"")]
    [InlineData("\"a\"", "a")]
    [InlineData("\"ab", "\"ab")]
    [InlineData("say \"\"hi\"\"", "say \"hi\"")]
    [InlineData("{0} coins", "{0} coins")]
    public void String_cells_fold_doubled_quotes_and_drop_outer_ones(string cell, string expected)
    {
        _assets.Table("fixture", "captions", "Id\tText", "1\t" + cell);
        using var host = ConfigHost.Boot(_assets);

        Assert.Equal(expected, FixtureManager.GetSingleData(1)!.Text);
    }

    [Fact]
    public void A_cell_that_does_not_convert_is_logged_with_its_file_line_and_place_and_the_row_stays()
    {
        // The file line counts every line (a CR LF ends one); the row position only those with text.
        _assets.Table("Exp", "captions", "_ID\t_Exp\t_Stars", "", "2\t20\t5\r\n3\t30\t5", "", "4\tlots\t6");
        using var host = ConfigHost.Boot(_assets);

        var row = LevelManager.GetSingleData(4);

        Assert.NotNull(row);
        // Only the faulty cell falls back to its default; the cell after it is still read.
        Assert.Equal((0, 6), (row._Exp, row._Stars));
        var error = Assert.Single(host.Problems);
        Assert.Equal(LogType.Error, error.Type);
        Assert.Equal("cfg/Exp.txt:7: column _Exp wants a whole number, found \"lots\" (表数据错误: Row=5 Column=2 Name=_Exp Want=Int32 Get=lots)", error.Message);
    }

    /// <summary>
    /// A number is accepted for an enum only if a member has that value, so 7 is refused. -1 and
    /// 256 lie just outside their types' ranges, and a decimal comma is not understood.
    /// </summary>
    [Theory]
    [InlineData("Kind", "Green", "FixtureKind", "one of None, Red, Blue")]
    [InlineData("Kind", "7", "FixtureKind", "one of None, Red, Blue")]
    [InlineData("Small", "-1", "UInt16", "a whole number from 0 to 65535")]
    [InlineData("Tiny", "256", "Byte", "a whole number from 0 to 255")]
    [InlineData("Ratio", "1,5", "Single", "a number such as 1.5")]
    public void Out_of_range_or_unknown_values_are_logged_with_what_the_column_wants(string member, string cell, string type, string wants)
    {
        _assets.Table("fixture", "captions", "Id\t" + member, "1\t" + cell);
        using var host = ConfigHost.Boot(_assets);

        Assert.NotNull(FixtureManager.GetSingleData(1));
        var error = Assert.Single(host.Problems).Message;
        Assert.StartsWith($"cfg/fixture.txt:3: column {member} wants {wants}, found \"{cell}\" (", error, StringComparison.Ordinal);
        Assert.Contains($"Row=3 Column=2 Name={member} Want={type} Get={cell}", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// One misspelt name gives two warnings, one for the column that fits no member and one for the
    /// member left without a column.
    /// </summary>
    [Fact]
    public void A_name_that_matches_nothing_and_a_member_without_a_column_are_named_with_the_file()
    {
        _assets.Table("Exp", "captions", "_ID\t_Exp\t_Starz", "1\t100\t3");
        using var host = ConfigHost.Boot(_assets);

        Assert.Equal(100, LevelManager.GetSingleData(1)!._Exp);
        Assert.True(host.Log.Contains(LogType.Warning, "cfg/Exp.txt:2: column \"_Starz\" names nothing in Level; it is ignored"));
        Assert.True(host.Log.Contains(LogType.Warning, "cfg/Exp.txt:2: no column for _Stars; every row keeps its default"));
        host.AssertNoProblems();
    }

    [Fact]
    public void Unknown_names_are_ignored_and_empty_name_cells_do_not_count_as_columns()
    {
        // The empty name cell is dropped, so "Text" names data column 3, the third cell of each line.
        _assets.Table("fixture", "captions", "Id\tNoSuchMember\t\tText", "1\tx\tnamed");
        using var host = ConfigHost.Boot(_assets);

        Assert.Equal("named", FixtureManager.GetSingleData(1)!.Text);
        host.AssertNoProblems();
    }

    /// <summary>
    /// Here the later row wins, unlike repeated translation keys and sound names, where the first
    /// one does.
    /// </summary>
    [Fact]
    public void A_duplicate_key_keeps_both_rows_and_the_later_one_wins_look_ups()
    {
        _assets.Table("fixture", "captions", "Id\tText", "7\tfirst", "7\tsecond");
        using var host = ConfigHost.Boot(_assets);

        Assert.Equal(2, FixtureManager.GetDatas()!.Length);
        Assert.Equal("second", FixtureManager.GetSingleData(7)!.Text);
    }

    [Fact]
    public void A_theme_is_found_under_page_times_ten_thousand_plus_id()
    {
        _assets.Table("theme", "captions", "ID\tIndex\tCoin\tVideo", "3\t2\t0\t0", "4\t1\t300\t0");
        using var host = ConfigHost.Boot(_assets);

        // Index 2 and ID 3 give 2 * 10000 + 3 = 20003; the second row lies under 1 * 10000 + 4 =
        // 10004.
        var theme = ThemeManager.GetSingleData(20003);

        Assert.NotNull(theme);
        // Coin and Video are both 0 in this row; the other one costs 300 coins and is not free.
        Assert.True(theme._Free);
        Assert.False(ThemeManager.GetSingleData(10004)!._Free);
    }

    [Fact]
    public void A_missing_table_is_named_once_and_is_not_retried()
    {
        using var host = ConfigHost.Boot(_assets);

        Assert.Null(FixtureManager.GetDatas());
        // The table now exists, yet the reads below still give null: the failed first load counts
        // as done, which IsFilter confirms.
        _assets.Table("fixture", "captions", "Id", "1");

        Assert.Null(FixtureManager.GetDatas());
        Assert.Null(FixtureManager.GetSingleData(1));
        Assert.True(FixtureManager.instance.IsFilter());
        Assert.Equal("cfg/fixture.txt: the table is missing; whatever reads it goes without", Assert.Single(host.Problems).Message);
    }

    /// <summary>
    /// Blank lines do not count, so the third text has many line breaks but only two lines, which
    /// leaves no data row.
    /// </summary>
    [Theory]
    [InlineData("only captions")]
    [InlineData("captions\nId")]
    [InlineData("captions\n\r\nId\n\n")]
    public void A_table_of_two_lines_or_fewer_is_an_error(string text)
    {
        _assets.Write("cfg/fixture", text);
        using var host = ConfigHost.Boot(_assets);

        Assert.Null(FixtureManager.GetDatas());
        var error = Assert.Single(host.Problems);
        Assert.StartsWith("cfg/fixture.txt: ", error.Message, StringComparison.Ordinal);
        Assert.EndsWith("(表格文件行数错误，【1】属性名称【2】变量名称【3-...】值：fixture)", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_empty_table_name_is_an_error()
    {
        using var host = ConfigHost.Boot(_assets);

        // Calls the loader directly, since the managers supply their own table names.
        Assert.Null(LoadLocalTable.ProcessTable(typeof(FixtureRow), string.Empty));
        Assert.Equal("表名有问题", Assert.Single(host.Problems).Message);
    }
}
