namespace PuzzleBox.Engine.Storage;

/// <summary>Where the player's data lives: the user data folder of the OS, or a folder given on the command line.</summary>
public static class DataFolder
{
    public const string AppFolderName = "PuzzleBox";

    /// <summary>
    /// Whether <paramref name="name"/> is one of the engine's own files in the data folder, or could be taken for
    /// one (in any letter case): the preferences with their backup, temporary and damaged copies, the lock and the log.
    /// </summary>
    public static bool IsReservedName(string name) =>
        name.StartsWith("prefs.", StringComparison.OrdinalIgnoreCase) || name.StartsWith("puzzlebox.", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The data folder: <paramref name="overridePath"/> when given; else $XDG_DATA_HOME/PuzzleBox or
    /// ~/.local/share/PuzzleBox on Linux, %APPDATA%\PuzzleBox on Windows, ~/Library/Application Support/PuzzleBox
    /// on macOS. Not created here.
    /// </summary>
    public static string Resolve(string? overridePath = null)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
            return Path.GetFullPath(overridePath);

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppFolderName);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", AppFolderName);

        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // The XDG rules say a relative value is invalid and must be ignored.
        var dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, AppFolderName);
    }
}
