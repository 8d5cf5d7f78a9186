using System.Text;

namespace PuzzleBox.Game.Tests.config;

/// <summary>An assets folder of its own for one test, deleted afterwards.</summary>
internal sealed class TempAssets : IDisposable
{
    public TempAssets() => Directory.CreateDirectory(Root);

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "puzzlebox-assets-" + Guid.NewGuid().ToString("N"));

    /// <summary>Writes a text resource by path without extension ("cfg/fixture").</summary>
    public void Write(string path, string text)
    {
        var full = Path.Combine(Root, path + ".txt");
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text, new UTF8Encoding(false));
    }

    /// <summary>Writes a file by relative path with its extension.</summary>
    public void WriteBytes(string relativePath, byte[] bytes)
    {
        var full = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    /// <summary>Writes a table from its lines, each a row of tab-separated cells.</summary>
    public void Table(string name, params string[] lines) => Write("cfg/" + name, string.Join('\n', lines) + "\n");

    public void Dispose()
    {
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }
}
