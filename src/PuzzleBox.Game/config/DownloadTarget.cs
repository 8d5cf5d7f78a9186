using System.Buffers;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Storage;

namespace PuzzleBox.Game.config;

/// <summary>Checks where a download may come from and go to, and writes it.</summary>
internal static class DownloadTarget
{
    // Characters no file name may hold on any desktop system, control characters included.
    private static readonly SearchValues<char> ForbiddenInName = SearchValues.Create(
        [.. "/\\:*?\"<>|", .. Path.GetInvalidFileNameChars(), .. Enumerable.Range(0, 32).Select(c => (char)c)]);

    /// <summary>The absolute http or https form of <paramref name="url"/>; false (logged) for anything else.</summary>
    public static bool TryAbsoluteUrl(string url, out string absolute)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            absolute = uri.AbsoluteUri;
            return true;
        }

        Log.Error($"DownloadJson: refused the address \"{url}\": only absolute http and https addresses are fetched");
        absolute = string.Empty;
        return false;
    }

    /// <summary>
    /// The full path of the plain file <paramref name="name"/> inside <paramref name="folder"/>; null (logged)
    /// when the run has no data folder, or the name has a path separator, is "." or "..", is rooted, holds
    /// characters no file name may hold or is one of the engine's own files (the save, its backup, the lock, the log).
    /// </summary>
    public static string? FileInFolder(string? folder, string name)
    {
        if (!IsPlainFileName(name))
        {
            Log.Error($"DownloadJson: refused the file name \"{name}\": it must be a plain file name inside the data folder");
            return null;
        }

        if (DataFolder.IsReservedName(name))
        {
            Log.Error($"DownloadJson: refused the file name \"{name}\": the game keeps its own files under that name");
            return null;
        }

        if (folder is null)
        {
            Log.Error($"DownloadJson: refused to write \"{name}\": this run keeps no data folder");
            return null;
        }

        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, name));
        return Path.GetDirectoryName(full) == Path.TrimEndingDirectorySeparator(root) ? full : null;
    }

    /// <summary>
    /// Writes through a temporary file so a failed write leaves no half file, and a link at either name is replaced
    /// rather than followed; false (logged) on failure.
    /// </summary>
    public static bool Write(string path, byte[] bytes)
    {
        var temp = path + ".part";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.Delete(temp);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                stream.Write(bytes);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"DownloadJson: could not write {path}: {e.Message}");
            return false;
        }
    }

    private static bool IsPlainFileName(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name is "." or ".." || name.Contains("..", StringComparison.Ordinal))
            return false;
        return !Path.IsPathRooted(name) && name.AsSpan().IndexOfAny(ForbiddenInName) < 0 && name == name.Trim();
    }
}
