namespace PuzzleBox.Game.Tests.Config;

/// <summary>
/// Folders of the repository as seen from a test run: the tests read the shipped data and sources in
/// place, found by walking up from the test's base directory to the folder that holds PuzzleBox.sln.
/// </summary>
internal static class LocaleRepoPaths
{
    private static readonly Lazy<string> RootPath = new(FindRoot);

    public static string Root => RootPath.Value;

    public static string Assets => Path.Combine(Root, "assets");

    public static string GameSource => Path.Combine(Root, "src", "PuzzleBox.Game");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "PuzzleBox.sln")))
                return dir.FullName;
        }

        throw new InvalidOperationException("PuzzleBox.sln not found above " + AppContext.BaseDirectory);
    }
}
