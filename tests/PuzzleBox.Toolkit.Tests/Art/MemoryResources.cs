/*
 * Keeps files by their exact, case-sensitive relative path, so tests can serve assets without
 * touching the disk.
 */
using PuzzleBox.Engine.Resources;

namespace PuzzleBox.Toolkit.Tests.Art;

/// <summary>An assets folder held in memory.</summary>
internal sealed class MemoryResources : IResources
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    public string Root => "/memory/assets";

    /// <summary>
    /// Counts calls to LoadBytes, including those that find nothing.
    /// </summary>
    public int Reads { get; private set; }

    public void Add(string relativePath, byte[] bytes) => _files[relativePath] = bytes;

    /// <summary>
    /// A path without an extension means a .txt file: "a/b" looks up "a/b.txt".
    /// </summary>
    public string? LoadText(string path) =>
        _files.TryGetValue(Path.HasExtension(path) ? path : path + ".txt", out var b) ? System.Text.Encoding.UTF8.GetString(b) : null;

    public byte[]? LoadBytes(string relativePath)
    {
        Reads++;
        return _files.GetValueOrDefault(relativePath);
    }

    public bool Exists(string relativePath) => _files.ContainsKey(relativePath);

    /// <summary>
    /// The added slash keeps "ui" from matching "ui2/x.png"; files in deeper folders are included.
    /// </summary>
    public IReadOnlyList<string> List(string relativeFolder, string pattern) =>
        [.. _files.Keys.Where(k => k.StartsWith(relativeFolder + "/", StringComparison.Ordinal))];
}
