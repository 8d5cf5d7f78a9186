namespace PuzzleBox.Engine.Input;

/// <summary>
/// The input of the current frame, filled by an <see cref="IInputProvider"/> after the frame loop cleared it.
/// Tracks which pointers are held so <see cref="TouchCount"/> follows the events.
/// </summary>
public sealed class InputState : IInput
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly List<PointerEvent> _events = new(16);
    private readonly List<int> _held = new(10);
    private readonly bool[] _pressed = new bool[KeyCount];

    public IReadOnlyList<PointerEvent> PointerEvents => _events;

    public int TouchCount => _held.Count;

    /// <summary>When off, only pointer 0 (the mouse or the first finger) is reported.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    public bool WasPressed(Key key) => _pressed[(int)key];

    /// <summary>Pointer ids held down now.</summary>
    public IReadOnlyList<int> HeldPointers => _held;

    /// <summary>Forgets the previous frame's events and key presses; held pointers stay held.</summary>
    public void BeginFrame()
    {
        _events.Clear();
        Array.Clear(_pressed);
    }

    public void AddPointer(PointerEvent pointerEvent)
    {
        if (!MultiTouchEnabled && pointerEvent.PointerId != 0)
            return;

        var index = _held.IndexOf(pointerEvent.PointerId);
        switch (pointerEvent.Phase)
        {
            case PointerPhase.Down when index < 0:
                _held.Add(pointerEvent.PointerId);
                break;
            case PointerPhase.Down:
                // A second press without a release: the release was lost, treat it as a fresh press.
                break;
            case PointerPhase.Move when index < 0:
                return;
            case PointerPhase.Up or PointerPhase.Cancel when index < 0:
                return;
            case PointerPhase.Up or PointerPhase.Cancel:
                _held.RemoveAt(index);
                break;
        }

        _events.Add(pointerEvent);
    }

    public void PressKey(Key key) => _pressed[(int)key] = true;

    /// <summary>Releases every held pointer with a cancel event (focus lost mid-drag).</summary>
    public void CancelAll()
    {
        for (var i = _held.Count - 1; i >= 0; i--)
            _events.Add(new PointerEvent(_held[i], PointerPhase.Cancel, default));
        _held.Clear();
    }
}
