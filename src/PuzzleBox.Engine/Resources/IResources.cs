namespace PuzzleBox.Engine.Resources;

/// <summary>
/// Data files under the assets folder, addressed by path without extension for texts
/// ("cfg/Exp" is assets/cfg/Exp.txt) and by relative file path for everything else.
/// Paths never leave the assets folder.
/// </summary>
public interface IResources
{
    /// <summary>Absolute path of the assets folder.</summary>
    string Root { get; }

    /// <summary>The text of "path.txt" (or of "path" when it already has an extension), or null when absent.</summary>
    string? LoadText(string path);

    /// <summary>The bytes of a file by relative path, or null when absent.</summary>
    byte[]? LoadBytes(string relativePath);

    bool Exists(string relativePath);

    /// <summary>Relative paths of the files in a folder matching a pattern such as "*.xml"; empty when the folder is absent.</summary>
    IReadOnlyList<string> List(string relativeFolder, string pattern);
}
