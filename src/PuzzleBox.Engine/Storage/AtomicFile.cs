using System.Globalization;

namespace PuzzleBox.Engine.Storage;

/// <summary>
/// Whole-file writes that a kill cannot tear, and moving a damaged file aside, for the files of the data
/// folder (the preferences, the leaderboard scores). Neither follows a symbolic link.
/// </summary>
public static class AtomicFile
{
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
        var folder = Path.GetDirectoryName(path)!;
        var name = Path.GetFileName(path);
        var dot = name.IndexOf('.', StringComparison.Ordinal);
        var (stem, extension) = dot > 0 ? (name[..dot], name[dot..]) : (name, string.Empty);
        for (var n = 0; ; n++)
        {
            var suffix = n == 0 ? stamp : $"{stamp}-{n}";
            var target = Path.Combine(folder, $"{stem}.damaged-{suffix}{extension}");
            if (File.Exists(target))
                continue;
            File.Move(path, target, overwrite: false);
            return target;
        }
    }
}
