namespace PuzzleBox.Engine.Shell;

/// <summary>A clipboard that lives only in this process (tests, or a desktop without one).</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = string.Empty;
}
