using System.Globalization;
using System.Text.Json;

namespace PuzzleBox.Engine.Storage;

/// <summary>
/// One of the store's files as it was read: its state, the preferences and the exact bytes when it is good, and
/// otherwise a reason in words. Also writes and moves the store's files, never through a symbolic link.
/// </summary>
internal sealed record StoredFile(string Path, StoredFileState State, PreferenceSnapshot? Data, byte[]? Bytes, string Reason)
{
    public static StoredFile Read(string path)
    {
        try
        {
            return ReadChecked(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refused(path, StoredFileState.Unreadable, e.Message);
        }
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="path"/> through a temporary file that is flushed to disk
    /// and renamed over it, so a kill leaves the old or the new file whole. A link at either name is replaced, not followed.
    /// </summary>
    public static void WriteAtomically(string path, byte[] bytes)
    {
        var temp = path + ".tmp";
        // A leftover temp file (a kill mid-write) or a link planted there goes; File.Delete removes a link, not its target.
        File.Delete(temp);
        using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Renames a damaged file to NAME.damaged-STAMP.EXT beside it and returns the new path; throws when it cannot.</summary>
    public static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var folder = System.IO.Path.GetDirectoryName(path)!;
        var name = System.IO.Path.GetFileName(path);
        var dot = name.IndexOf('.', StringComparison.Ordinal);
        var (stem, extension) = dot > 0 ? (name[..dot], name[dot..]) : (name, string.Empty);
        for (var n = 0; ; n++)
        {
            var suffix = n == 0 ? stamp : $"{stamp}-{n}";
            var target = System.IO.Path.Combine(folder, $"{stem}.damaged-{suffix}{extension}");
            if (File.Exists(target))
                continue;
            File.Move(path, target, overwrite: false);
            return target;
        }
    }

    private static StoredFile ReadChecked(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
            return Refused(path, StoredFileState.NotRegular, $"it is a symbolic link to {info.LinkTarget}");
        if (Directory.Exists(path))
            return Refused(path, StoredFileState.NotRegular, "it is a folder");
        if (!info.Exists)
            return Refused(path, StoredFileState.Missing, "there is no such file");
        // Checked before opening: a pipe or a device (size 0) would block or never end.
        if (info.Length == 0)
            return Refused(path, StoredFileState.Damaged, "it is empty");
        if (info.Length > FilePreferenceStore.MaxFileBytes)
            return Refused(path, StoredFileState.Damaged, string.Create(CultureInfo.InvariantCulture, $"it is {info.Length:N0} bytes, more than the {FilePreferenceStore.MaxFileBytes:N0} a preference file may hold"));

        var bytes = File.ReadAllBytes(path);
        try
        {
            return new StoredFile(path, StoredFileState.Good, PreferenceData.Parse(bytes), bytes, string.Empty);
        }
        catch (JsonException e)
        {
            return Refused(path, StoredFileState.Damaged, e.Message);
        }
    }

    private static StoredFile Refused(string path, StoredFileState state, string reason) => new(path, state, null, null, reason);
}
