namespace PuzzleBox.Toolkit.Display;

/// <summary>How a text node's size follows its text.</summary>
public enum TextAutoSize
{
    /// <summary>The box keeps its size; the text is laid out inside it.</summary>
    None,

    /// <summary>Width and height fit the text, on lines broken only by line breaks.</summary>
    Both,

    /// <summary>The width stays, lines wrap at it, and the height fits the text.</summary>
    Height,
}
