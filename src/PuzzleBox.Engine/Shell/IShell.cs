namespace PuzzleBox.Engine.Shell;

/// <summary>What the desktop shell offers: opening addresses and the clipboard.</summary>
public interface IShell
{
    /// <summary>Opens an http, https or mailto address; any other scheme is refused and logged. Returns whether it was opened.</summary>
    bool OpenUrl(string url);

    string ClipboardText { get; set; }
}
