using PuzzleBox.Engine;

namespace PuzzleBox.Toolkit.Packages;

/// <summary>Design files of a folder under the app's assets ("ui/Dice").</summary>
public sealed class ResourcesPackageSource(string folder) : IPackageSource
{
    public IReadOnlyList<string> ListDesigns() => [.. Platform.Resources.List(folder, "*.xml").Order(StringComparer.Ordinal)];

    public string? Read(string file) => Platform.Resources.LoadText(file);
}
