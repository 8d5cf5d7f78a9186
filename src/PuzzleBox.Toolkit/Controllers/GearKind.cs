namespace PuzzleBox.Toolkit.Controllers;

/// <summary>The property of a child a gear sets per controller page.</summary>
public enum GearKind
{
    Visible,
    Position,
    Size,
    Scale,
    Alpha,
    Rotation,
    Text,
    Icon,
    Color,
}
