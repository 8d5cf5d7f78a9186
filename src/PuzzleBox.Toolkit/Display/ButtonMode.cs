namespace PuzzleBox.Toolkit.Display;

public enum ButtonMode
{
    /// <summary>A click does not change the selection.</summary>
    Click,

    /// <summary>A click flips <see cref="Button.Selected"/> before the click handlers run.</summary>
    Toggle,
}
