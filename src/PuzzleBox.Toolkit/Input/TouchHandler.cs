namespace PuzzleBox.Toolkit.Input;

/// <summary>Receives a touch, click, drag or drop event.</summary>
public delegate void TouchHandler(TouchEvent e);
