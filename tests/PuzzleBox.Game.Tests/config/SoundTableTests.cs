/*
 * Checks look-ups in the sound table, by clip name, by row number and by path. The constructor
 * writes three rows but a WAV file for only one of them, so the tests can tell a row that exists
 * from a clip that can be loaded. Each test boots its own host over these assets and asks the
 * static SoundManager.
 */
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.config;
using Xunit;

namespace PuzzleBox.Game.Tests.config;

public sealed class SoundTableTests : IDisposable
{
    private readonly TempAssets _assets = new();

    public SoundTableTests()
    {
        // Rows 1 and 3 share a name to show that the first wins, and row 2 points to a file that
        // is not there.
        _assets.Table("sound", "编号\t名称\t路径", "ID\tName\tURL", "1\t金币\tsound/coin", "2\t升级\tsound/levelup", "3\t金币\tsound/other");
        _assets.WriteBytes("sound/coin.wav", SilentWav());
    }

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void A_clip_is_found_by_the_first_row_of_its_name()
    {
        using var host = ConfigHost.Boot(_assets);

        var clip = SoundManager.GetSingleData("金币");

        Assert.NotNull(clip);
        Assert.Equal("sound/coin", clip.Path);
        // A look-up by number returns the table row, so it works although this row has no sound
        // file.
        Assert.Equal("升级", SoundManager.GetSingleData(2)!.Name);
    }

    [Fact]
    public void An_unknown_name_or_a_missing_clip_yields_nothing_and_says_so_once()
    {
        using var host = ConfigHost.Boot(_assets);

        Assert.Null(SoundManager.GetSingleData("无此声音"));
        Assert.Null(SoundManager.GetSingleData("无此声音"));
        // The row exists but its file does not, and that gives null as well.
        Assert.Null(SoundManager.GetSingleData("升级"));

        Assert.Single(host.Log.Entries, e => e.Type == LogType.Warning && e.Message.Contains("无此声音", StringComparison.Ordinal));
        host.AssertNoProblems();
    }

    /// <summary>
    /// Only the table's path column counts: sound/other and sound/levelup are found without any
    /// file, and a clip name is not a path.
    /// </summary>
    [Theory]
    [InlineData("sound/other", true)]
    [InlineData("sound/levelup", true)]
    [InlineData("sound/none", false)]
    [InlineData("金币", false)]
    public void Exsit_tells_whether_a_row_has_that_path(string url, bool expected)
    {
        using var host = ConfigHost.Boot(_assets);

        Assert.Equal(expected, SoundManager.Exsit(url));
    }

    // A 16-bit mono WAV of 10 silent samples.
    private static byte[] SilentWav()
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        const int Samples = 10;
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 44 header bytes less 8 is 36, plus 20
        // bytes of samples makes 56.
        w.Write(36 + (Samples * 2));
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(22050);
        // Bytes per second: 22050 samples of 2 bytes each on one channel.
        w.Write(22050 * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(Samples * 2);
        w.Write(new byte[Samples * 2]);
        w.Flush();
        return stream.ToArray();
    }
}
