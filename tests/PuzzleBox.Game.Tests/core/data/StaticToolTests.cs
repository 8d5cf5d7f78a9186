/*
 * Covers small helpers: time text, colour markup, the tutorial flag, file scrambling with its
 * marker, and two CommonUtils functions for bit fields and random order. The tutorial flag and the
 * marker depend on the preference store and the configuration of the booted host, and the scramble
 * test works on real files in a temporary folder.
 */
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.core;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.core.data;

public sealed class StaticToolTests : IDisposable
{
    private readonly GameHost _host = GameHost.Boot();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Negative input is held at 00:00, and minutes never roll over into hours, so 4500 s reads
    /// 75:00.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00")]
    [InlineData(0, "00:00")]
    [InlineData(9, "00:09")]
    [InlineData(59, "00:59")]
    [InlineData(61, "01:01")]
    [InlineData(600, "10:00")]
    [InlineData(4500, "75:00")]
    public void Seconds_read_as_minutes_and_seconds(int seconds, string expected) =>
        Assert.Equal(expected, StaticTool._STime(seconds));

    [Fact]
    public void Colour_markup_adds_a_size_only_when_one_is_given()
    {
        Assert.Equal("[color=#FF0000]hi[/color]", StaticTool.SetColor("hi", "#FF0000", -1));
        Assert.Equal("[size=30][color=#FF0000]hi[/color][/size]", StaticTool.SetColor("hi", "#FF0000", 30));
    }

    [Fact]
    public void The_guide_flag_lives_in_the_store_and_reads_true_until_the_tutorial_ends()
    {
        Assert.True(StaticTool._IsGuide);

        StaticTool._IsGuide = false;

        // The stored number is the reverse of the flag: 1 means the tutorial is over, so a key
        // that is absent reads as true.
        Assert.Equal(1, _host.Prefs.GetInt("_IS_GUIDE", 0));
        Assert.False(StaticTool._IsGuide);
    }

    [Fact]
    public void Scrambled_files_read_back_as_their_text_and_plain_text_passes_unchanged()
    {
        using var folder = new TempFolder();
        // Eleven characters repeated 20 times make 220, which reaches past index 120, where the
        // marker is expected. The one-letter file is far shorter and must still read back.
        var text = string.Concat(Enumerable.Repeat("ID\tName\t名字\n", 20));
        File.WriteAllText(folder.File("Exp.txt"), text);
        File.WriteAllText(folder.File("short.txt"), "a");
        File.WriteAllText(folder.File("keep.csv"), "a,b");

        StaticTool.Encrypt(folder.Path);

        var scrambled = File.ReadAllText(folder.File("Exp.txt"));
        Assert.Equal(120, scrambled.IndexOf("Vantiro", StringComparison.Ordinal));
        Assert.Equal(text, StaticTool.UnEncrypt(scrambled));
        Assert.Equal("a", StaticTool.UnEncrypt(File.ReadAllText(folder.File("short.txt"))));
        Assert.Equal("a,b", File.ReadAllText(folder.File("keep.csv")));
        Assert.Equal("plain text", StaticTool.UnEncrypt("plain text"));
    }

    [Fact]
    public void The_marker_comes_from_the_configuration_and_a_bad_one_falls_back()
    {
        // The marker follows the configuration without a new boot, as it changes between the two
        // checks.
        AppConfig.Set("scrambleMarker", "Quokkas");
        Assert.Equal("Quokkas", StaticTool.Marker);

        AppConfig.Set("scrambleMarker", "x1");
        Assert.Equal("Vantiro", StaticTool.Marker);
        Assert.True(_host.Log.Contains(LogType.Error, "scramble marker"));
    }

    [Fact]
    public void The_shipped_configuration_names_the_marker()
    {
        // The fallback differs from the expected word, so an absent key fails here and is not
        // hidden by a built-in default.
        Assert.Equal("Vantiro", AppConfig.GetString("scrambleMarker", "missing"));
    }

    /// <summary>
    /// In the first row, 10110110 shifted right by 1 is 1011011, and its low three bits are 011.
    /// The row with 32 bits is an edge case because C# treats an int shift by 32 as a shift by 0,
    /// so a mask of (1 &lt;&lt; 32) - 1 would be 0.
    /// </summary>
    [Theory]
    [InlineData(0b1011_0110, 1, 3, 0b011)]
    [InlineData(0b1011_0110, 4, 4, 0b1011)]
    [InlineData(-1, 0, 32, -1)]
    [InlineData(255, 0, 0, 0)]
    public void Bitwise_takes_num_bits_from_offset(int value, int offset, int num, int expected) =>
        Assert.Equal(expected, CommonUtils.Bitwise(value, offset, num));

    [Fact]
    public void RandomNum_is_a_permutation_in_a_shared_list()
    {
        var first = CommonUtils.RandomNum(10);
        Assert.Equal(Enumerable.Range(0, 10), first.Order());

        // This call refills the list that first still points to, so first has to be checked before
        // it, and a caller who needs the numbers for longer must copy them.
        var second = CommonUtils.RandomNum(4);
        Assert.Same(first, second);
        Assert.Equal(Enumerable.Range(0, 4), second.Order());
    }
}
