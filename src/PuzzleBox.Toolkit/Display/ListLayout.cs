namespace PuzzleBox.Toolkit.Display;

public enum ListLayout
{
    /// <summary>One column, scrolling vertically (more columns with <see cref="ListView.Columns"/>).</summary>
    Vertical,

    /// <summary>One row, scrolling horizontally.</summary>
    Horizontal,
}
