using PuzzleBox.Engine.Shell;

namespace PuzzleBox.Engine.Headless;

/// <summary>A shell that opens nothing: it applies the same address rules as the desktop and records every call.</summary>
public sealed class RecordingShell : IShell
{
    private readonly List<string> _opened = [];
    private readonly List<string> _refused = [];
    private readonly DesktopShell _rules;

    public RecordingShell() => _rules = new DesktopShell(new MemoryClipboard(), url =>
    {
        _opened.Add(url);
        return true;
    });

    /// <summary>Addresses that would have been opened.</summary>
    public IReadOnlyList<string> Opened => _opened;

    /// <summary>Addresses refused by the rules.</summary>
    public IReadOnlyList<string> Refused => _refused;

    public string ClipboardText
    {
        get => _rules.ClipboardText;
        set => _rules.ClipboardText = value;
    }

    public bool OpenUrl(string url)
    {
        var opened = _rules.OpenUrl(url);
        if (!opened)
            _refused.Add(url);
        return opened;
    }
}
