/*
 * Turns repository-relative paths into full ones by climbing from the test's output folder until a
 * directory holds PuzzleBox.sln. The Lazy runs that search on first use and keeps the root for
 * later calls.
 */
namespace PuzzleBox.Content.Tests.Sound;

/// <summary>Finds files of the repository from the test's output folder.</summary>
internal static class RepositoryFiles
{
    private static readonly Lazy<string> Root = new(FindRoot);

    public static string PathOf(string relative) => Path.Combine(Root.Value, relative);

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "PuzzleBox.sln")))
                return dir.FullName;
        }

        throw new DirectoryNotFoundException("PuzzleBox.sln not found above " + AppContext.BaseDirectory);
    }
}
