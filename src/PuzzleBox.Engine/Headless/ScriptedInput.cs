using System.Numerics;
using PuzzleBox.Engine.Display;
using PuzzleBox.Engine.Input;

namespace PuzzleBox.Engine.Headless;

/// <summary>
/// Input a test writes: pointer events (in window pixels, or in canvas units converted through the
/// screen's letterbox) and key presses, all delivered in the next frame in the order they were queued.
/// </summary>
public sealed class ScriptedInput(HeadlessScreen screen) : IInputProvider
{
    private readonly List<PointerEvent> _pointers = [];
    private readonly List<Key> _keys = [];

    public int Pending => _pointers.Count + _keys.Count;

    public void AddPointer(int pointerId, PointerPhase phase, Vector2 windowPixels) =>
        _pointers.Add(new PointerEvent(pointerId, phase, windowPixels));

    public void AddPointerAtCanvas(int pointerId, PointerPhase phase, Vector2 canvasUnits) =>
        AddPointer(pointerId, phase, Viewport.CanvasToWindow(canvasUnits));

    public void Press(Key key) => _keys.Add(key);

    /// <summary>The letterbox of the screen as it is now.</summary>
    public CanvasViewport Viewport => CanvasViewport.Fit(screen.Width, screen.Height);

    public void Gather(InputState state)
    {
        foreach (var p in _pointers)
            state.AddPointer(p);
        foreach (var k in _keys)
            state.PressKey(k);
        _pointers.Clear();
        _keys.Clear();
    }
}
