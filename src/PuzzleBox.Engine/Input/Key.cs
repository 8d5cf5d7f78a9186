namespace PuzzleBox.Engine.Input;

/// <summary>The keys the game reacts to.</summary>
public enum Key
{
    /// <summary>The phone's back key: closes the top window or pauses.</summary>
    Escape,
    F5,
    F11,
    Enter,
    Space,
}
