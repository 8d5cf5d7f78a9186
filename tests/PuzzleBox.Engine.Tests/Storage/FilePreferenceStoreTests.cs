/*
 * Checks that preferences survive reopening, damage, failed writes and a second store on the same
 * folder. A store keeps values in memory, Commit hands them to a background writer, and
 * WaitForWrites or Dispose waits until the file is written. Each save keeps the previous version
 * as a backup, which Open uses when the main file is missing or damaged. The tests spoil the files
 * between two opens, then compare the loaded values, the files left in the temporary folder and
 * the recorded log. A store must be disposed before its folder is opened again.
 */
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

    private string MainPath => _folder.File(FilePreferenceStore.FileName);

    private string BackupPath => MainPath + ".bak";

    public void Dispose()
    {
        EngineState.Reset();
        _folder.Dispose();
    }

    [Fact]
    public void Values_survive_a_reopen_and_ints_and_strings_are_separate()
    {
        // The block disposes the store before the reopen below; that finishes the write and frees
        // the folder.
        using (var store = FilePreferenceStore.Open(_folder.Path))
        {
            store.SetInt("_DiceScore", 1234);
            store.SetInt("a", -7);
            // Same key as the int above: ints and strings are kept in separate maps, so neither
            // replaces the other.
            store.SetString("a", "text with \"quotes\", 中文 and a\nnew line");
            store.SetString("lge", "French");
            store.DeleteKey("lge");
            store.Commit();
        }

        using var reopened = FilePreferenceStore.Open(_folder.Path);
        Assert.Equal(1234, reopened.GetInt("_DiceScore", 0));
        Assert.Equal(-7, reopened.GetInt("a", 0));
        Assert.Equal("text with \"quotes\", 中文 and a\nnew line", reopened.GetString("a", ""));
        Assert.False(reopened.HasKey("lge"));
        Assert.Equal(5, reopened.GetInt("missing", 5));
        Assert.False(reopened.IsDirty);
        Assert.Empty(_log.Problems);
    }

    [Fact]
    public void Commit_writes_only_when_a_value_changed()
    {
        using var store = FilePreferenceStore.Open(_folder.Path);
        store.Commit();
        // Without this wait, the missing file would prove nothing: a write could still be under
        // way on the other thread.
        store.WaitForWrites();
        Assert.False(File.Exists(MainPath));

        store.SetInt("k", 1);
        store.SetString("s", "x");
        Assert.True(store.IsDirty);
        store.Commit();
        // The store counts as clean as soon as Commit has handed the values over; a write that
        // fails makes it dirty again.
        Assert.False(store.IsDirty);
        store.WaitForWrites();
        var written = File.ReadAllBytes(MainPath);
        // Backdated so that any rewrite shows in the timestamp, even one that writes the same
        // bytes within the clock's resolution.
        File.SetLastWriteTimeUtc(MainPath, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));

        // Setting a value that is already stored does not make the store dirty, so the Commit
        // below writes nothing.
        store.SetInt("k", 1);
        store.SetString("s", "x");
        Assert.False(store.IsDirty);
        store.Commit();
        store.WaitForWrites();
        Assert.Equal(new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc), File.GetLastWriteTimeUtc(MainPath));
        Assert.Equal(written, File.ReadAllBytes(MainPath));
    }

    [Fact]
    public void Commits_in_quick_succession_end_with_the_last_values_and_the_one_before_as_backup()
    {
        using (var store = FilePreferenceStore.Open(_folder.Path))
        {
            store.SetInt("v", 0);
            store.Commit();
            // Version 0 is surely on disk before the rush begins, so there is an older version to
            // become the backup.
            store.WaitForWrites();
            for (var i = 1; i <= 50; i++)
            {
                store.SetInt("v", i);
                store.Commit();
            }
        }

        Assert.Contains("\"v\": 50", File.ReadAllText(MainPath), StringComparison.Ordinal);
        // The pattern below accepts 0 to 49. The word boundary stops it from taking the 5 of "50",
        // which would mean that the backup equals the main file.
        var backup = File.ReadAllText(BackupPath);
        // Commits still waiting when a newer one comes are skipped; the backup is whichever version was written before.
        Assert.Matches("\"v\": (\\d|[1-4]\\d)\\b", backup);
        Assert.Empty(_log.Problems);
    }

    [Fact]
    public void A_leftover_temp_file_from_a_kill_mid_write_is_ignored_and_replaced()
    {
        using (var store = FilePreferenceStore.Open(_folder.Path))
        {
            store.SetInt("coins", 50);
            store.Commit();
        }

        // Cut off in the middle, as after a kill, and with a different number: reading 99 would
        // show that the temporary file was used.
        File.WriteAllText(MainPath + ".tmp", "{\"ints\":{\"coins\":99");

        using (var reopened = FilePreferenceStore.Open(_folder.Path))
        {
            Assert.Equal(50, reopened.GetInt("coins", 0));
            reopened.SetInt("coins", 60);
            reopened.Commit();
        }

        // The next save uses the same temporary name and leaves nothing behind under it.
        Assert.False(File.Exists(MainPath + ".tmp"));
        using var third = FilePreferenceStore.Open(_folder.Path);
        Assert.Equal(60, third.GetInt("coins", 0));
        Assert.Empty(_log.Problems);
    }

    /// <summary>
    /// Each row holds a description, an action that spoils the main file, and a piece of text the
    /// log must give as the reason. The action takes the path as an argument because this table is
    /// static, while the folder belongs to one test instance. In the last row the text alone is as
    /// long as the cap, so the JSON around it pushes the file over.
    /// </summary>
    public static TheoryData<string, Action<string>, string> OddMainFiles => new()
    {
        { "not JSON", p => File.WriteAllText(p, "{ not json"), "damaged" },
        { "empty", p => File.WriteAllText(p, ""), "empty" },
        { "null", p => File.WriteAllText(p, "null"), "null" },
        { "a text where a number belongs", p => File.WriteAllText(p, "{\"version\":1,\"ints\":{\"a\":\"text\"},\"strings\":{}}"), "damaged" },
        { "without its two maps", p => File.WriteAllText(p, "{\"version\":1}"), "damaged" },
        { "without the strings map", p => File.WriteAllText(p, "{\"version\":1,\"ints\":{}}"), "damaged" },
        { "of a newer version", p => File.WriteAllText(p, "{\"version\":2,\"ints\":{},\"strings\":{}}"), "version 2" },
        { "with an unknown member", p => File.WriteAllText(p, "{\"version\":1,\"ints\":{},\"strings\":{},\"extra\":1}"), "damaged" },
        { "a null string", p => File.WriteAllText(p, "{\"version\":1,\"ints\":{},\"strings\":{\"s\":null}}"), "null" },
        { "larger than the cap", p => File.WriteAllText(p, "{\"version\":1,\"ints\":{},\"strings\":{\"s\":\"" + new string('x', (int)FilePreferenceStore.MaxFileBytes) + "\"}}"), "more than" },
    };

    [Theory]
    [MemberData(nameof(OddMainFiles))]
    public void A_damaged_main_file_is_kept_aside_the_backup_loaded_and_written_back(string what, Action<string> spoil, string reason)
    {
        // Leaves 4 in the main file and 3 in the backup, so the loaded number tells which file was
        // read.
        WriteVersions(3, 4);
        spoil(MainPath);

        using (var store = FilePreferenceStore.Open(_folder.Path))
        {
            Assert.Equal(3, store.GetInt("level", 0));
            // Dirty although nothing was set: the restored values are not in the main file yet,
            // and a clean store would skip the Commit below.
            Assert.True(store.IsDirty, what);
            store.Commit();
        }

        Assert.Single(Directory.GetFiles(_folder.Path, "prefs.damaged-*.json"));
        Assert.Contains(_log.Entries, e => e.Type == LogType.Error && e.Message.Contains("is damaged", StringComparison.Ordinal)
            && e.Message.Contains(reason, StringComparison.Ordinal));
        Assert.Contains(_log.Entries, e => e.Type == LogType.Warning && e.Message.Contains("restored from the backup", StringComparison.Ordinal));
        using var reopened = FilePreferenceStore.Open(_folder.Path);
        // This value now comes from the main file that was written back.
        Assert.Equal(3, reopened.GetInt("level", 0));
    }

    /// <summary>
    /// The actions take the main path and the path of a file outside the store's own files. The
    /// main file is deleted first, since neither a folder nor a link can be created over an
    /// existing file.
    /// </summary>
    public static TheoryData<string, Action<string, string>, string> MainFilesThatAreNotFiles => new()
    {
        { "missing", (main, _) => File.Delete(main), "is missing" },
        { "a folder", (main, _) => { File.Delete(main); Directory.CreateDirectory(main); }, "it is a folder" },
        { "a link", (main, outside) => { File.Delete(main); File.CreateSymbolicLink(main, outside); }, "symbolic link" },
    };

    [Theory]
    [MemberData(nameof(MainFilesThatAreNotFiles))]
    public void A_main_file_that_is_missing_or_not_a_regular_file_loads_the_backup_and_follows_no_link(
        string what, Action<string, string> replace, string logged)
    {
        // Valid preferences with their own level: 99 instead of 3 would mean that the link was
        // followed.
        const string Foreign = "{\"version\":1,\"ints\":{\"level\":99},\"strings\":{}}";
        var outside = _folder.File("outside.json");
        File.WriteAllText(outside, Foreign);
        WriteVersions(3, 4);
        replace(MainPath, outside);

        using var store = FilePreferenceStore.Open(_folder.Path);

        Assert.Equal(3, store.GetInt("level", 0));
        Assert.Contains(_log.Entries, e => e.Message.Contains(logged, StringComparison.Ordinal));
        // Nothing is kept as damaged here, as there was no content of the store's own to preserve.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.damaged-*"));

        store.SetInt("level", 5);
        store.Commit();
        store.WaitForWrites();
        // Saving must not write through the link either: the target keeps its text, and the main
        // path no longer is a link.
        Assert.Equal(Foreign, File.ReadAllText(outside));
        if (what != "a folder")
            Assert.Null(new FileInfo(MainPath).LinkTarget);
    }

    [Fact]
    public void A_valid_file_with_a_byte_order_mark_loads()
    {
        // UTF8Encoding(true) makes WriteAllText put the byte order mark in front.
        File.WriteAllText(MainPath, "{\"version\":1,\"ints\":{\"coins\":7},\"strings\":{\"lge\":\"German\"}}", new System.Text.UTF8Encoding(true));

        using var store = FilePreferenceStore.Open(_folder.Path);

        Assert.Equal(7, store.GetInt("coins", 0));
        Assert.Equal("German", store.GetString("lge", ""));
        Assert.Empty(_log.Problems);
    }

    [Fact]
    public void A_damaged_backup_is_kept_aside_and_a_fresh_one_written_from_the_good_main_file()
    {
        WriteVersions(3, 4);
        File.WriteAllText(BackupPath, "{ half a file");

        using (var store = FilePreferenceStore.Open(_folder.Path))
        {
            // The main file is good, so its 4 is loaded and the damaged backup plays no part in
            // the values.
            Assert.Equal(4, store.GetInt("level", 0));
            store.SetInt("level", 5);
            store.Commit();
        }

        Assert.Single(Directory.GetFiles(_folder.Path, "prefs.damaged-*.json.bak"));
        // Saving 5 turned the previous main file, with 4, into the new backup.
        Assert.Contains("\"level\": 4", File.ReadAllText(BackupPath), StringComparison.Ordinal);
        Assert.Contains("\"level\": 5", File.ReadAllText(MainPath), StringComparison.Ordinal);
    }

    [Fact]
    public void With_both_files_damaged_both_are_kept_aside_and_the_store_starts_empty()
    {
        File.WriteAllText(MainPath, "\0\0\0garbage");
        // Valid JSON, but a list where an object belongs, which counts as damage too.
        File.WriteAllText(BackupPath, "[]");

        using var store = FilePreferenceStore.Open(_folder.Path);

        Assert.Equal(0, store.GetInt("anything", 0));
        // The pattern has no ending, so it finds both the kept main file and the kept backup.
        Assert.Equal(2, Directory.GetFiles(_folder.Path, "prefs.damaged-*").Length);
        Assert.Contains(_log.Entries, e => e.Type == LogType.Warning && e.Message.Contains("empty preferences", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_that_cannot_be_read_stops_the_start_and_nothing_is_moved_or_written()
    {
        WriteVersions(3, 4);
        // Unreadable is not the same as damaged. Falling back to the backup here would bring back
        // level 3 while the good file with 4 still exists, so Open throws instead.
        var before = File.ReadAllBytes(MainPath);

        // Another program holds the file exclusively: reading it fails, which says nothing about its content.
        using (new FileStream(MainPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            var error = Assert.Throws<DataFolderException>(() => FilePreferenceStore.Open(_folder.Path));
            Assert.Contains("cannot read", error.Message, StringComparison.Ordinal);
        }

        Assert.Equal(before, File.ReadAllBytes(MainPath));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.damaged-*"));
        // The failed start released the folder.
        using var store = FilePreferenceStore.Open(_folder.Path);
        Assert.Equal(4, store.GetInt("level", 0));
    }

    [Fact]
    public void A_second_store_on_the_same_folder_is_refused_until_the_first_is_closed()
    {
        // Not in a using block, because it has to be closed halfway through, before the second
        // store opens.
        var first = FilePreferenceStore.Open(_folder.Path);
        first.SetInt("coins", 10);
        first.Commit();

        var error = Assert.Throws<DataFolderException>(() => FilePreferenceStore.Open(_folder.Path));
        Assert.Contains("already running", error.Message, StringComparison.Ordinal);
        Assert.Contains(_folder.Path, error.Message, StringComparison.Ordinal);

        // The refused attempt must leave the first store working: this later value is the one
        // found after the reopen.
        first.SetInt("coins", 11);
        first.Commit();
        first.Dispose();

        using var second = FilePreferenceStore.Open(_folder.Path);
        Assert.Equal(11, second.GetInt("coins", 0));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.damaged-*"));
    }

    [Fact]
    public void A_lock_file_that_is_a_symbolic_link_is_refused()
    {
        var outside = _folder.File("elsewhere");
        File.WriteAllText(outside, "keep");
        File.CreateSymbolicLink(_folder.File(DataFolderLock.FileName), outside);

        var error = Assert.Throws<DataFolderException>(() => FilePreferenceStore.Open(_folder.Path));

        Assert.Contains("symbolic link", error.Message, StringComparison.Ordinal);
        // Neither emptied nor overwritten: the link's target was not used as the lock file.
        Assert.Equal("keep", File.ReadAllText(outside));
    }

    [Fact]
    public void A_backup_that_is_a_link_is_replaced_by_a_file_and_its_target_left_alone()
    {
        WriteVersions(3, 4);
        var outside = _folder.File("outside.txt");
        File.WriteAllText(outside, "not mine");
        // The link takes the place of the backup, so a save that wrote through it would overwrite
        // the outside file.
        File.Delete(BackupPath);
        File.CreateSymbolicLink(BackupPath, outside);

        using (var store = FilePreferenceStore.Open(_folder.Path))
        {
            store.SetInt("level", 5);
            store.Commit();
        }

        Assert.Equal("not mine", File.ReadAllText(outside));
        Assert.Null(new FileInfo(BackupPath).LinkTarget);
        // The version before the save, 4, is now in a regular file at the backup path.
        Assert.Contains("\"level\": 4", File.ReadAllText(BackupPath), StringComparison.Ordinal);
    }

    [Fact]
    public void A_failing_save_is_logged_once_keeps_the_values_and_succeeds_once_the_cause_is_gone()
    {
        using var store = FilePreferenceStore.Open(_folder.Path);
        // A folder where the temporary file must go makes every write fail the same way.
        Directory.CreateDirectory(Path.Combine(MainPath + ".tmp", "blocker"));

        for (var i = 1; i <= 5; i++)
        {
            store.SetInt("coins", i);
            store.Commit();
            store.WaitForWrites();
            // A failed write makes the store dirty again, so a later Commit tries once more.
            Assert.True(store.IsDirty);
        }

        // Five failures with the same cause give one log entry, not one per attempt.
        var problem = Assert.Single(_log.Problems);
        Assert.Contains("stay in memory", problem.Message, StringComparison.Ordinal);
        Assert.Empty(problem.StackTrace);
        Assert.Equal(5, store.GetInt("coins", 0));

        Directory.Delete(MainPath + ".tmp", recursive: true);
        // No value is set again: the store is still dirty from the last failure, and that alone
        // makes this Commit write.
        store.Commit();
        store.WaitForWrites();

        Assert.False(store.IsDirty);
        Assert.Contains("\"coins\": 5", File.ReadAllText(MainPath), StringComparison.Ordinal);
        Assert.Contains(_log.Entries, e => e.Message.Contains("saved to", StringComparison.Ordinal) && e.Message.Contains("again", StringComparison.Ordinal));
    }

    [Fact]
    public void Preferences_grown_past_the_cap_are_not_written_and_the_last_good_file_stays()
    {
        WriteVersions(3, 4);
        using var store = FilePreferenceStore.Open(_folder.Path);

        // Each x takes one byte in UTF-8, so this value exceeds the cap even before the JSON
        // around it is counted.
        store.SetString("huge", new string('x', (int)FilePreferenceStore.MaxFileBytes + 1));
        store.Commit();
        store.WaitForWrites();

        Assert.Contains(_log.Problems, e => e.Message.Contains("more than", StringComparison.Ordinal));
        Assert.Contains("\"level\": 4", File.ReadAllText(MainPath), StringComparison.Ordinal);
        Assert.Equal(4, store.GetInt("level", 0));
    }

    // Two saved versions: the main file holds the second, the backup the first.
    private void WriteVersions(int first, int second)
    {
        using var store = FilePreferenceStore.Open(_folder.Path);
        store.SetInt("level", first);
        store.Commit();
        // Without this wait the second Commit could overtake the first, whose write would then be
        // skipped, leaving no backup with the first value. The last write needs no wait, as
        // disposing the store finishes it.
        store.WaitForWrites();
        store.SetInt("level", second);
        store.Commit();
    }
}
