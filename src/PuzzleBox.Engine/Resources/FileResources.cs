/*
 * Serves text, bytes and file lists from one root folder, fixed at construction. Each lookup first
 * passes its path through Resolve, which turns it into a full path under the root or logs an error
 * and gives null. A refused path and a missing file look the same to the caller: null, false or an
 * empty list. Read failures from IO or access rights are logged and also come back as null.
 */
using System.Text;
using PuzzleBox.Engine.Logging;

namespace PuzzleBox.Engine.Resources;

/// <summary>
/// Resources read from a folder on disk. A path that would leave the folder (absolute, "..", a drive)
/// is refused and logged.
/// </summary>
public sealed class FileResources : IResources
{
    private readonly string _rootWithSeparator;

    public FileResources(string root)
    {
        Root = Path.GetFullPath(root);
        // The closing separator keeps sibling folders out: with root /data/assets, the path
        // /data/assets-old/a.txt begins with the root's text but not with "/data/assets/".
        _rootWithSeparator = Path.EndsInDirectorySeparator(Root) ? Root : Root + Path.DirectorySeparatorChar;
    }

    public string Root { get; }

    public string? LoadText(string path)
    {
        // "levels/one" reads levels/one.txt, but a dot in the last part counts as an extension, so
        // "table.v2" is looked up unchanged.
        var relative = Path.HasExtension(path) ? path : path + ".txt";
        var full = Resolve(relative);
        if (full is null || !File.Exists(full))
            return null;
        try
        {
            // Detects and drops a UTF-8 byte-order mark; tables written on Windows often carry one.
            return File.ReadAllText(full, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read {full}: {e.Message}");
            return null;
        }
    }

    public byte[]? LoadBytes(string relativePath)
    {
        var full = Resolve(relativePath);
        if (full is null || !File.Exists(full))
            return null;
        try
        {
            return File.ReadAllBytes(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read {full}: {e.Message}");
            return null;
        }
    }

    public bool Exists(string relativePath)
    {
        var full = Resolve(relativePath);
        return full is not null && (File.Exists(full) || Directory.Exists(full));
    }

    public IReadOnlyList<string> List(string relativeFolder, string pattern)
    {
        var full = Resolve(relativeFolder);
        if (full is null || !Directory.Exists(full))
            return [];

        var files = Directory.GetFiles(full, pattern, SearchOption.TopDirectoryOnly);
        var result = new string[files.Length];
        // Results are relative to Root, not to the listed folder, so they can be passed straight
        // back to LoadBytes.
        for (var i = 0; i < files.Length; i++)
            result[i] = Path.GetRelativePath(Root, files[i]).Replace('\\', '/');
        // Ordinal sorting gives an order that depends on neither the file system nor the culture.
        Array.Sort(result, StringComparer.Ordinal);
        return result;
    }

    /// <summary>The full path inside the root, or null (logged) when the path would leave it.</summary>
    public string? Resolve(string relativePath)
    {
        // Empty or null means the root itself, which lets List search the top folder.
        if (string.IsNullOrEmpty(relativePath))
            return Root;

        if (Path.IsPathRooted(relativePath) || relativePath.Contains(':', StringComparison.Ordinal) || relativePath.Contains('\0', StringComparison.Ordinal))
        {
            Log.Error($"Refused resource path \"{relativePath}\": it is not relative to the assets folder.");
            return null;
        }

        // GetFullPath collapses ".." before the check below, so "a/../b.txt" passes and "../b.txt"
        // is refused.
        var full = Path.GetFullPath(Path.Combine(Root, relativePath));
        if (full != Root && !full.StartsWith(_rootWithSeparator, StringComparison.Ordinal))
        {
            Log.Error($"Refused resource path \"{relativePath}\": it leaves the assets folder.");
            return null;
        }

        return full;
    }
}
