using PuzzleBox.Engine.Shell;
using static Raylib_cs.Raylib;

namespace PuzzleBox.Engine.Raylib.Shell;

/// <summary>The desktop clipboard through the window system.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public string Text
    {
        get => GetClipboardText_() ?? string.Empty;
        set => SetClipboardText(value ?? string.Empty);
    }
}
