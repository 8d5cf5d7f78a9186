namespace PuzzleBox.App.Commands;

/// <summary>A command-line option: "--name VALUE", or a flag when <see cref="ValueName"/> is null.</summary>
public sealed record AppOption(string Name, string? ValueName, string Description)
{
    public static readonly AppOption DataDir = new("--data-dir", "DIR", "folder for saved data and the log (default: the user's data folder)");
    public static readonly AppOption Assets = new("--assets", "DIR", "assets folder (default: the repository's, or the one beside the binary)");
    public static readonly AppOption Lang = new("--lang", "NAME", "language instead of the system's: English, German, ChineseSimplified, ... or a locale such as fr-FR");
}
