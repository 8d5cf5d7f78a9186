namespace PuzzleBox.Toolkit.Display;

/// <summary>Fills or answers for the item node that shows item <paramref name="index"/> of a list.</summary>
public delegate void ListItemHandler(int index, Node item);
