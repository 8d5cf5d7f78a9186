using System.Numerics;
using PuzzleBox.Engine.Input;

namespace PuzzleBox.Testing;

/// <summary>Scripted pointer and key input, by canvas units (720 x 1280) unless a method says window pixels.</summary>
public abstract partial class HeadlessHost
{
    public const double FrameSeconds = 1.0 / 60.0;

    /// <summary>Presses and releases at a canvas point, one frame each.</summary>
    public void Tap(float x, float y, int pointerId = 0) => Tap(new Vector2(x, y), pointerId);

    public void Tap(Vector2 canvas, int pointerId = 0)
    {
        PointerDown(canvas, pointerId);
        Step(FrameSeconds);
        PointerUp(canvas, pointerId);
        Step(FrameSeconds);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="moveFrames"/> even steps to <paramref name="to"/>, releases; one frame per event.</summary>
    public void Drag(Vector2 from, Vector2 to, int moveFrames = 10, int pointerId = 0)
    {
        DragAndHold(from, to, moveFrames, pointerId);
        PointerUp(to, pointerId);
        Step(FrameSeconds);
    }

    /// <summary>Presses at <paramref name="from"/> and moves in <paramref name="moveFrames"/> even steps to <paramref name="to"/>, still pressed; one frame per event.</summary>
    public void DragAndHold(Vector2 from, Vector2 to, int moveFrames = 10, int pointerId = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(moveFrames);
        PointerDown(from, pointerId);
        Step(FrameSeconds);
        for (var i = 1; i <= moveFrames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)moveFrames), pointerId);
            Step(FrameSeconds);
        }
    }

    /// <summary>Queues a press at a canvas point for the next frame (no frame is run).</summary>
    public void PointerDown(Vector2 canvas, int pointerId = 0) => Platform.Input.AddPointerAtCanvas(pointerId, PointerPhase.Down, canvas);

    public void PointerMove(Vector2 canvas, int pointerId = 0) => Platform.Input.AddPointerAtCanvas(pointerId, PointerPhase.Move, canvas);

    public void PointerUp(Vector2 canvas, int pointerId = 0) => Platform.Input.AddPointerAtCanvas(pointerId, PointerPhase.Up, canvas);

    /// <summary>Queues a pointer event in window pixels for the next frame.</summary>
    public void PointerAtWindow(PointerPhase phase, Vector2 windowPixels, int pointerId = 0) =>
        Platform.Input.AddPointer(pointerId, phase, windowPixels);

    /// <summary>Presses a key and runs one frame.</summary>
    public void Press(Key key)
    {
        Platform.Input.Press(key);
        Step(FrameSeconds);
    }
}
