using PuzzleBox.Engine.Resources;

namespace PuzzleBox.Benchmarks.Toolkit;

/// <summary>An assets folder with nothing in it: every picture is painted, none is read from a PNG.</summary>
internal sealed class EmptyResources : IResources
{
    public string Root => "/bench/assets";

    public string? LoadText(string path) => null;

    public byte[]? LoadBytes(string relativePath) => null;

    public bool Exists(string relativePath) => false;

    public IReadOnlyList<string> List(string relativeFolder, string pattern) => [];
}
