namespace PuzzleBox.Toolkit.Display;

/// <summary>Where a fill starts: the edge a horizontal or vertical fill grows from, or the direction a radial sweep starts at.</summary>
public enum FillOrigin
{
    Top,
    Right,
    Bottom,
    Left,
}
