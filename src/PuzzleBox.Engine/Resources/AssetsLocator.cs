namespace PuzzleBox.Engine.Resources;

/// <summary>Finds the assets folder the app reads its data from.</summary>
public static class AssetsLocator
{
    public const string FolderName = "assets";
    private const string SolutionFile = "PuzzleBox.sln";

    /// <summary>
    /// The assets folder: <paramref name="explicitPath"/> when given; else the repository's assets folder
    /// found by walking up from <paramref name="startDirectory"/> (default: the binary's folder) to the folder
    /// that holds PuzzleBox.sln, so edits show without a rebuild; else an assets folder copied beside the
    /// binary. Null when there is none.
    /// </summary>
    public static string? Find(string? explicitPath = null, string? startDirectory = null)
    {
        if (!string.IsNullOrWhiteSpace(explicitPath))
            return Path.GetFullPath(explicitPath);

        var start = startDirectory ?? AppContext.BaseDirectory;
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, FolderName);
            if (File.Exists(Path.Combine(dir.FullName, SolutionFile)) && Directory.Exists(candidate))
                return candidate;
        }

        var beside = Path.Combine(start, FolderName);
        return Directory.Exists(beside) ? Path.GetFullPath(beside) : null;
    }
}
