/*
 * Orientations a screen can report or be given; Portrait is the default value.
 */
namespace PuzzleBox.Engine.Display;

public enum ScreenOrientation
{
    Portrait,
    Landscape,
}
