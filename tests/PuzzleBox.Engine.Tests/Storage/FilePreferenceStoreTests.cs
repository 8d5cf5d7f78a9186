using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Storage;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Engine.Tests.Storage;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogRecorder _log = new();

    public FilePreferenceStoreTests()
    {
        EngineState.Reset();
        Log.AddListener(_log.Listener);
    }

    public void Dispose()
    {
        EngineState.Reset();
        _folder.Dispose();
    }

    [Fact]
    public void Values_survive_a_reopen_and_ints_and_strings_are_separate()
    {
        var store = new FilePreferenceStore(_folder.Path);
        store.SetInt("_DiceScore", 1234);
        store.SetInt("a", -7);
        store.SetString("a", "text with \"quotes\", 中文 and a\nnew line");
        store.SetString("lge", "French");
        store.DeleteKey("lge");
        store.Commit();

        var reopened = new FilePreferenceStore(_folder.Path);
        Assert.Equal(1234, reopened.GetInt("_DiceScore", 0));
        Assert.Equal(-7, reopened.GetInt("a", 0));
        Assert.Equal("text with \"quotes\", 中文 and a\nnew line", reopened.GetString("a", ""));
        Assert.False(reopened.HasKey("lge"));
        Assert.Equal(5, reopened.GetInt("missing", 5));
        Assert.False(reopened.IsDirty);
        Assert.Empty(_log.Problems);
    }

    [Fact]
    public void Commit_writes_only_when_dirty()
    {
        var store = new FilePreferenceStore(_folder.Path);
        store.Commit();
        Assert.False(File.Exists(store.FilePath));

        store.SetInt("k", 1);
        Assert.True(store.IsDirty);
        store.Commit();
        Assert.False(store.IsDirty);
        var written = File.GetLastWriteTimeUtc(store.FilePath);

        store.SetInt("k", 1);
        Assert.False(store.IsDirty);
        store.Commit();
        Assert.Equal(written, File.GetLastWriteTimeUtc(store.FilePath));
    }

    [Fact]
    public void A_leftover_temp_file_from_a_crash_mid_write_is_ignored_and_the_old_file_stays_whole()
    {
        var store = new FilePreferenceStore(_folder.Path);
        store.SetInt("coins", 50);
        store.Commit();

        // A crash while writing the next version leaves a half-written temp file beside the good one.
        File.WriteAllText(store.TempPath, "{\"ints\":{\"coins\":99");

        var reopened = new FilePreferenceStore(_folder.Path);
        Assert.Equal(50, reopened.GetInt("coins", 0));
        Assert.Empty(_log.Problems);

        reopened.SetInt("coins", 60);
        reopened.Commit();
        Assert.False(File.Exists(reopened.TempPath));
        Assert.Equal(60, new FilePreferenceStore(_folder.Path).GetInt("coins", 0));
    }

    [Fact]
    public void Each_commit_keeps_the_previous_file_as_backup()
    {
        var store = new FilePreferenceStore(_folder.Path);
        store.SetInt("v", 1);
        store.Commit();
        store.SetInt("v", 2);
        store.Commit();

        Assert.Contains("\"v\": 1", File.ReadAllText(store.BackupPath), StringComparison.Ordinal);
        Assert.Contains("\"v\": 2", File.ReadAllText(store.FilePath), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"ints\":{\"a\":\"text\"},\"strings\":{}}")]
    public void A_damaged_file_is_moved_aside_the_backup_loaded_and_the_error_logged(string damaged)
    {
        var store = new FilePreferenceStore(_folder.Path);
        store.SetInt("level", 3);
        store.Commit();
        store.SetInt("level", 4);
        store.Commit();
        File.WriteAllText(store.FilePath, damaged);

        var reopened = new FilePreferenceStore(_folder.Path);

        Assert.Equal(3, reopened.GetInt("level", 0));
        Assert.Single(Directory.GetFiles(_folder.Path, "prefs.corrupt-*.json"));
        Assert.Contains(_log.Entries, e => e.Type == LogType.Error && e.Message.Contains("damaged", StringComparison.Ordinal));

        // The restored values are written back as the main file.
        Assert.True(reopened.IsDirty);
        reopened.Commit();
        Assert.Equal(3, new FilePreferenceStore(_folder.Path).GetInt("level", 0));
    }

    [Fact]
    public void A_damaged_file_without_a_backup_starts_empty_without_crashing()
    {
        File.WriteAllText(Path.Combine(_folder.Path, FilePreferenceStore.FileName), "\0\0\0garbage");

        var store = new FilePreferenceStore(_folder.Path);

        Assert.Equal(0, store.GetInt("anything", 0));
        Assert.Single(Directory.GetFiles(_folder.Path, "prefs.corrupt-*.json"));
        Assert.Contains(_log.Entries, e => e.Type == LogType.Error);
    }
}
