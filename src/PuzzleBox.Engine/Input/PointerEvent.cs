using System.Numerics;

namespace PuzzleBox.Engine.Input;

/// <summary>A pointer (mouse button 0 is pointer 0, touches use their own ids) in window pixels.</summary>
public readonly record struct PointerEvent(int PointerId, PointerPhase Phase, Vector2 Position);
