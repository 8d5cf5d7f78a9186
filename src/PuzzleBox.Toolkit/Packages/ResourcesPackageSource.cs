using PuzzleBox.Engine;
using PuzzleBox.Engine.Resources;

namespace PuzzleBox.Toolkit.Packages;

/// <summary>Design files of a folder under the app's assets ("ui/Dice"): those of <paramref name="resources"/>, or of the platform.</summary>
public sealed class ResourcesPackageSource(string folder, IResources? resources = null) : IPackageSource
{
    private IResources Resources => resources ?? Platform.Resources;

    public IReadOnlyList<string> ListDesigns() => [.. Resources.List(folder, "*.xml").Order(StringComparer.Ordinal)];

    public string? Read(string file) => Resources.LoadText(file);
}
