/*
 * Turns raylib's polled state into events on the InputState: mouse first, then touches, then keys.
 * Down, Move and Up for pointers come from comparing this frame with what the fields remember of
 * the last one, so Gather has to run once per frame to miss no edge. Mouse and touch positions go
 * through the same scale before they are compared or sent.
 */
using System.Numerics;
using PuzzleBox.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PuzzleBox.Engine.Raylib.Input;

/// <summary>
/// Reads raylib's input once per frame: the left mouse button is pointer 0, further touch points are
/// pointers 1 and up; positions are in framebuffer pixels. Keys: Esc, F5, F11, Enter, Space.
/// </summary>
public sealed class RaylibInput : IInputProvider
{
    /// <summary>
    /// Both Enter keys map to Key.Enter, so callers cannot tell them apart.
    /// </summary>
    private static readonly (KeyboardKey Raylib, Key Key)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.F5, Key.F5),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Space, Key.Space),
    ];

    /// <summary>
    /// The last position of each touch that is down, by pointer id; it supplies the place for Up,
    /// when raylib no longer lists the finger.
    /// </summary>
    private readonly Dictionary<int, Vector2> _touches = [];
    private readonly List<int> _gone = [];
    private readonly HashSet<int> _seen = [];
    private Vector2 _lastMouse;
    private bool _mouseHeld;

    public void Gather(InputState state)
    {
        var toPixels = PixelsPerScreenUnit();
        GatherMouse(state, GetMousePosition() * toPixels);
        GatherTouches(state, toPixels);
        foreach (var (raylibKey, key) in Keys)
        {
            if (IsKeyPressed(raylibKey))
                state.PressKey(key);
        }
    }

    private void GatherMouse(InputState state, Vector2 position)
    {
        var pressed = IsMouseButtonPressed(MouseButton.Left);
        var released = IsMouseButtonReleased(MouseButton.Left);
        // The press frame sends only Down; Move needs a held button and a changed position, so
        // hovering sends nothing.
        if (pressed && !_mouseHeld)
        {
            state.AddPointer(new PointerEvent(0, PointerPhase.Down, position));
            _mouseHeld = true;
        }
        else if (_mouseHeld && position != _lastMouse)
        {
            state.AddPointer(new PointerEvent(0, PointerPhase.Move, position));
        }

        // The button's state is tested besides the release edge, so a release that was not
        // reported still ends the press. If the mouse also moved in this frame, Move comes before
        // Up.
        if (_mouseHeld && (released || !IsMouseButtonDown(MouseButton.Left)))
        {
            state.AddPointer(new PointerEvent(0, PointerPhase.Up, position));
            _mouseHeld = false;
        }

        _lastMouse = position;
    }

    // On desktops raylib reports the mouse as touch point 0 too; real extra fingers come after it.
    private void GatherTouches(InputState state, Vector2 toPixels)
    {
        _seen.Clear();
        var count = GetTouchPointCount();
        for (var i = 1; i < count; i++)
        {
            // Shifted by one to keep 0 for the mouse: raylib's touch id 0 becomes pointer 1.
            var id = 1 + GetTouchPointId(i);
            var position = GetTouchPosition(i) * toPixels;
            _seen.Add(id);
            if (_touches.TryGetValue(id, out var last))
            {
                if (last != position)
                    state.AddPointer(new PointerEvent(id, PointerPhase.Move, position));
            }
            else
            {
                state.AddPointer(new PointerEvent(id, PointerPhase.Down, position));
            }

            _touches[id] = position;
        }

        _gone.Clear();
        // A remembered touch that was not seen this frame has been lifted. Its id is only noted
        // here and removed afterwards, so the dictionary is not changed while it is enumerated.
        foreach (var (id, position) in _touches)
        {
            if (!_seen.Contains(id))
            {
                state.AddPointer(new PointerEvent(id, PointerPhase.Up, position));
                _gone.Add(id);
            }
        }

        foreach (var id in _gone)
            _touches.Remove(id);
    }

    /// <summary>
    /// An 800 x 600 window rendered at 1600 x 1200 gives (2, 2), so the mouse at (100, 50) is
    /// reported at (200, 100). A window without size gives a scale of 1 instead of a division by
    /// zero.
    /// </summary>
    private static Vector2 PixelsPerScreenUnit()
    {
        var screenWidth = GetScreenWidth();
        var screenHeight = GetScreenHeight();
        return screenWidth > 0 && screenHeight > 0
            ? new Vector2(GetRenderWidth() / (float)screenWidth, GetRenderHeight() / (float)screenHeight)
            : Vector2.One;
    }
}
