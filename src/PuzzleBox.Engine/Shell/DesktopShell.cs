using PuzzleBox.Engine.Logging;

namespace PuzzleBox.Engine.Shell;

/// <summary>
/// The desktop's shell services: addresses allowed by <see cref="UrlPolicy"/> go to the opener (by default
/// the OS one), anything else is refused and logged; the clipboard is the backend's.
/// </summary>
public sealed class DesktopShell(IClipboard clipboard, Func<string, bool>? opener = null) : IShell
{
    private readonly Func<string, bool> _open = opener ?? OsUrlOpener.Open;

    public string ClipboardText
    {
        get => clipboard.Text;
        set => clipboard.Text = value ?? string.Empty;
    }

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url, out var reason))
        {
            Log.Warning($"Refused to open \"{UrlPolicy.ForLog(url)}\": {reason}.");
            return false;
        }

        return _open(url);
    }
}
