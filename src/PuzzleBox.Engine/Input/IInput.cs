namespace PuzzleBox.Engine.Input;

/// <summary>Input of the current frame, gathered before the components update.</summary>
public interface IInput
{
    /// <summary>Pointer events of this frame in the order they happened.</summary>
    IReadOnlyList<PointerEvent> PointerEvents { get; }

    /// <summary>Pointers (fingers or pressed mouse buttons) held down now.</summary>
    int TouchCount { get; }

    bool MultiTouchEnabled { get; set; }

    /// <summary>True in the frame a key went down.</summary>
    bool WasPressed(Key key);
}
