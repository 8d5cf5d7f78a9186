namespace PuzzleBox.Toolkit.Display;

public enum ListSelection
{
    /// <summary>A click on an item selects it and unselects the others.</summary>
    One,

    /// <summary>Clicks do not select.</summary>
    None,
}
