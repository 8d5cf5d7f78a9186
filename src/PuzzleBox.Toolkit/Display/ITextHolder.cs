namespace PuzzleBox.Toolkit.Display;

/// <summary>A node that shows a text: a text node, or a button's or progress bar's title.</summary>
public interface ITextHolder
{
    string Text { get; set; }
}
