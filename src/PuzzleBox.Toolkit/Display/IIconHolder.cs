namespace PuzzleBox.Toolkit.Display;

/// <summary>A node that shows a picture by URL ("ui://Package/Item"): a loader, or a button's icon.</summary>
public interface IIconHolder
{
    string? Icon { get; set; }
}
