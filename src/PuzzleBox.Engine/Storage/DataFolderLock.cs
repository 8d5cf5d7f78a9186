namespace PuzzleBox.Engine.Storage;

/// <summary>
/// Exclusive use of a data folder: an open lock file that no other instance can open while this one holds it.
/// The OS drops the lock when the process ends, however it ends, so a kill leaves nothing to clean up.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "puzzlebox.lock";

    private readonly FileStream _file;

    private DataFolderLock(string folder, FileStream file)
    {
        Folder = folder;
        _file = file;
    }

    /// <summary>The folder's full path.</summary>
    public string Folder { get; }

    /// <summary>Creates the folder when needed and locks it; throws <see cref="DataFolderException"/> when another instance holds it or it cannot be used.</summary>
    public static DataFolderLock Acquire(string folder)
    {
        var full = Path.GetFullPath(folder);
        var path = Path.Combine(full, FileName);
        try
        {
            Directory.CreateDirectory(full);
            if (new FileInfo(path).LinkTarget is { } target)
                throw new DataFolderException($"cannot use {path}: it is a symbolic link to {target}; only plain files belong there");
            return new DataFolderLock(full, new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new DataFolderException($"the game is already running with the data folder {full}; close it first, or start this one with another --data-dir");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException && e is not DataFolderException)
        {
            throw new DataFolderException($"cannot use {full}: {e.Message}");
        }
    }

    public void Dispose() => _file.Dispose();

    // EWOULDBLOCK from the advisory lock (11 on Linux, 35 on macOS); a sharing or lock violation on Windows.
    private static bool IsHeldElsewhere(IOException e) => OperatingSystem.IsWindows()
        ? (e.HResult & 0xFFFF) is 32 or 33
        : e.HResult == (OperatingSystem.IsMacOS() ? 35 : 11);
}
