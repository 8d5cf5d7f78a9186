using PuzzleBox.Engine.Logging;

namespace PuzzleBox.Engine.Storage;

/// <summary>
/// Preferences in prefs.json in a locked data folder. A commit hands a copy of the values to a writer thread, which
/// writes the file and its backup (the version before) each through a flushed temporary file and a rename, so a
/// kill leaves both whole. At start a damaged file (empty, too large, not JSON, the wrong shape) is kept aside
/// under a dated name and the backup loaded; a file that cannot be read stops the start without touching
/// anything; a symbolic link or folder in a file's place is never followed. A failed save keeps the values in
/// memory, is logged once for each kind of failure and is tried again at the next commit.
/// </summary>
public sealed class FilePreferenceStore : PreferenceStore, IDisposable
{
    public const string FileName = "prefs.json";

    /// <summary>A preference file larger than this is refused as damaged before it is parsed, and never written.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    private readonly DataFolderLock _lock;
    private readonly PreferenceWriter _writer;
    private readonly HashSet<string> _failuresLogged = new(StringComparer.Ordinal);
    private bool _disposed;

    /// <summary>Loads the store of the folder that <paramref name="folderLock"/> holds; it owns the lock from then on and releases it on dispose.</summary>
    public FilePreferenceStore(DataFolderLock folderLock)
    {
        ArgumentNullException.ThrowIfNull(folderLock);
        _lock = folderLock;
        Folder = folderLock.Folder;
        FilePath = Path.Combine(Folder, FileName);
        BackupPath = FilePath + ".bak";
        try
        {
            var (current, backup) = Load();
            _writer = new PreferenceWriter(FilePath, BackupPath, current, backup);
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    public string Folder { get; }

    public string FilePath { get; }

    public string BackupPath { get; }

    /// <summary>The file being written; a leftover one (a kill mid-write) is never read.</summary>
    public string TempPath => FilePath + ".tmp";

    public override bool IsDirty => base.IsDirty || _writer.Failed;

    /// <summary>Locks <paramref name="folder"/> and loads its store; throws <see cref="DataFolderException"/> when it cannot be used.</summary>
    public static FilePreferenceStore Open(string folder) => new(DataFolderLock.Acquire(folder));

    public override void WaitForWrites()
    {
        _writer.WaitIdle();
        ReportOutcomes();
    }

    /// <summary>Waits for the last write, then releases the folder.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _writer.Dispose();
        ReportOutcomes();
        _lock.Dispose();
    }

    protected override void BeforeCommit() => ReportOutcomes();

    protected override void Write()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _writer.Submit(Snapshot());
    }

    private void ReportOutcomes()
    {
        while (_writer.TryTakeOutcome(out var outcome))
        {
            if (outcome.FailureKind is null)
            {
                _failuresLogged.Clear();
                Log.Info($"Preferences saved to {outcome.Path} again.");
            }
            else if (_failuresLogged.Add(outcome.FailureKind))
            {
                Log.Error($"Preferences not saved: {outcome.Message}. They stay in memory and the game tries again.");
            }
        }
    }

    /// <summary>Takes the main file, or the backup in its place; returns the bytes each file holds on disk.</summary>
    private (byte[]? Current, byte[]? Backup) Load()
    {
        var main = StoredFile.Read(FilePath);
        var backup = StoredFile.Read(BackupPath);
        foreach (var file in (StoredFile[])[main, backup])
        {
            if (file.State == StoredFileState.Unreadable)
                throw new DataFolderException($"cannot read {file.Path}: {file.Reason}; nothing was changed");
        }

        // Damaged files are moved before anything is taken, so a file that cannot be moved stops the start unchanged.
        var mainAside = main.State == StoredFileState.Damaged ? KeepAside(main) : null;
        var backupAside = backup.State == StoredFileState.Damaged ? KeepAside(backup) : null;

        if (mainAside is not null)
            Log.Error($"The preferences file {FilePath} is damaged ({main.Reason}); it is kept as {mainAside}.");
        else if (main.State == StoredFileState.NotRegular)
            Log.Error($"The preferences file {FilePath} is refused ({main.Reason}); it is left as it is and not followed.");
        if (backupAside is not null)
            Log.Error($"The preferences backup {BackupPath} is damaged ({backup.Reason}); it is kept as {backupAside}.");
        else if (backup.State == StoredFileState.NotRegular)
            Log.Error($"The preferences backup {BackupPath} is refused ({backup.Reason}); it is left as it is and not followed.");

        if (main.State == StoredFileState.Good)
        {
            Take(main.Data!);
            return (main.Bytes, backup.Bytes);
        }

        if (backup.State == StoredFileState.Good)
        {
            Take(backup.Data!);
            // The next commit writes these values back as the main file.
            MarkChanged();
            Log.Warning(main.State == StoredFileState.Missing
                ? $"The preferences file {FilePath} is missing; the backup {BackupPath} is loaded."
                : $"The preferences are restored from the backup {BackupPath}.");
            return (backup.Bytes, backup.Bytes);
        }

        if (main.State != StoredFileState.Missing || backup.State != StoredFileState.Missing)
            Log.Warning("No good preferences file or backup is left; the game starts with empty preferences.");
        return (null, null);
    }

    private static string KeepAside(StoredFile file)
    {
        try
        {
            return AtomicFile.MoveAside(file.Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"{file.Path} is damaged ({file.Reason}) and cannot be moved aside: {e.Message}");
        }
    }
}
