namespace PuzzleBox.Toolkit.Packages;

/// <summary>Design files of a folder on disk (test and gallery packages outside the assets).</summary>
public sealed class DirectoryPackageSource(string directory) : IPackageSource
{
    public IReadOnlyList<string> ListDesigns() =>
        Directory.Exists(directory) ? [.. Directory.GetFiles(directory, "*.xml").Order(StringComparer.Ordinal)] : [];

    public string? Read(string file)
    {
        try
        {
            return File.ReadAllText(file);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
