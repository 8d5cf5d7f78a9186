namespace PuzzleBox.App.Commands;

/// <summary>
/// Checks a folder or file a verb is about to use, before the work starts, so that a bad path ends in one
/// clear line instead of an exception half-way through.
/// </summary>
public static class UsablePath
{
    /// <summary>Creates <paramref name="path"/> as a folder and checks it can be written; null when it can, else why not.</summary>
    public static string? FolderProblem(string path)
    {
        var full = Path.GetFullPath(path);
        if (FileOnTheWay(full) is { } file)
            return file == full ? "it is a file, not a folder" : $"{file} is a file, not a folder";
        try
        {
            Directory.CreateDirectory(full);
            var probe = Path.Combine(full, $".write-test-{Guid.NewGuid():N}");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>Checks that a file can be written at <paramref name="path"/> (its folder created); null when it can, else why not.</summary>
    public static string? FileProblem(string path)
    {
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full))
            return "it is a folder, not a file";
        var folder = Path.GetDirectoryName(full);
        if (folder is null)
            return "it names no file";
        if (FileOnTheWay(folder) is { } file)
            return $"{file} is a file, not a folder";
        return FolderProblem(folder);
    }

    // The file at a path or at its nearest existing ancestor, when that is a file: no folder can be made there.
    private static string? FileOnTheWay(string full)
    {
        for (var path = full; path is not null; path = Path.GetDirectoryName(path))
        {
            if (Directory.Exists(path))
                return null;
            if (File.Exists(path))
                return path;
        }

        return null;
    }
}
