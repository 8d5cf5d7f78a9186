namespace PuzzleBox.Toolkit.Transitions;

/// <summary>What a transition item does to its target.</summary>
public enum TransitionItemKind
{
    Position,
    Size,
    Scale,
    Pivot,
    Alpha,
    Rotation,
    Color,
    Visible,
    Shake,
    Sound,
    Page,
    Nested,
}
